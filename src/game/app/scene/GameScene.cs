/*
 * Assembles the scene's tree of nodes and passes the parts to those that drive them. BuildLayout
 * creates the background, top bar, loader and page managers first, because UIController and
 * BuildPages need references to them, and then adds everything in one call. Depth comes from the
 * sorting orders, whereas the order of adding decides what is in place before ServiceLoader.
 */
namespace Quillory;

/// <summary>The game's one scene: its managers and, back to front, the layers of its canvas. Staging it starts the game.</summary>
public sealed partial class GameScene(GameLineup? lineup = null) : Component
{
    const float TopBarHeight = 176;

    protected override void BuildLayout()
    {
        this.Sized(Stage.Width, Stage.Height);
        var background = new ThemeBackground().Node.Named("Background").Stretched().Sorted(SortingOrders.Background);
        var topBar = BuildTopBar();
        // Hidden at first; UIController receives it below along with the background and the top
        // bar.
        var loader = new LoadingPage().Node.Stretched().Blocking().Sorted(SortingOrders.Loader).Hidden();
        var screens = new ScreenManager().Sorted(SortingOrders.Screens);
        // The mask is looked up at each call, since it is created later in this method; while
        // there is none, the answer is false.
        var popups = new PopupManager { Backdrop = Kit.Backdrop, IsScreenDimmed = static () => LoadingMaskLayer.Current?.IsDimming is true }
            .Sorted(SortingOrders.Popups);

        Add(
            BuildManagers(),
            background,
            new Node("Interface").Stretched().Containing(
                screens,
                topBar,
                popups),
            BuildOverlays(),
            loader,
            new UIController(background, topBar, loader),
            new ServiceLoader { BuildPages = BuildPages }); // last, as it starts all the others

        // Handed over as a delegate, so no page is constructed until ServiceLoader calls it.
        void BuildPages()
        {
            screens.Register(Screens());
            popups.Register(Popups());
        }
    }

    /// <summary>
    /// A scene created without a lineup plays the crossword one.
    /// </summary>
    Node BuildManagers() => new Node("Managers").Add(
        new InvokeOnMainThread(),
        new TaskManager(),
        new SoundManager(),
        new FPSScript(),
        new CacheHelper(),
        new ThemeManager { themes = ThemeCatalog.Create() },
        new IAPManager(),
        new AdmobNetwork(),
        new TestData(),
        new GameController { Lineup = lineup ?? GameLineup.Crossword });

    static Node BuildTopBar() => new Node("TopBar").Sized(Stage.Width, TopBarHeight).Docked(Anchor.Top).Add(
        new SettingButton().CenteredAt(88, Look.TopRow),
        new StoreButton().Docked(Anchor.Right, -Look.Margin));

    static Node BuildOverlays() => new Node("Overlays").Stretched().Sorted(SortingOrders.Overlays).Add(
        new LoadingMaskLayer(),
        Kit.Toast());
}
