/*
 * Checks the frame around the game's pages: the top bar and the screen under popups, the themes
 * that progress unlocks, and the fit to displays with notches. The popup tests start a game and
 * register the small pages at the end, whose flags say what each popup asks for. The theme and
 * display tests build their objects directly, without starting a game.
 */
namespace Quillory.Tests;

public class UIControllerTests : GameTest
{
    static UIController Frame => UIController.Instance;

    static PopupManager Popups => PopupManager.Instance;

    /// <summary>
    /// Both values change together in these tests: (false, false) is a bar locked behind the
    /// popups, (true, true) one that can be used in front of them.
    /// </summary>
    static (bool Takes, bool InFront) TopBar =>
        (Frame.TopContainerCG.BlocksInput, Frame.TopContainerCG.SortingOrder > SortingOrders.Popups);

    [Fact]
    public void PopupsLockTheTopBarAndHideTheScreenAsTheyAsk()
    {
        StartGame();
        var screen = new Plain();
        ScreenManager.Instance.Register(screen).Show(screen.Id);
        Popups.Register(new Sample("Shop", store: true, covers: true), new Sample("Tip", store: false, covers: false));

        Popups.Show("Tip");
        Assert.Equal(((false, false), true), (TopBar, screen.IsActive));
        Popups.Show("Shop");
        Assert.Equal(((true, true), false), (TopBar, screen.IsActive));

        // Tip, which is left on top, does not want the bar, so without this flag hiding Shop would
        // lock it again. The flag is used up by the time Tip has closed.
        Frame.KeepStoreStatus = true;
        Popups.Hide("Shop");
        Assert.Equal((true, true), TopBar);

        Stage.RunFor(2.4f);
        Popups.Hide("Tip");
        Assert.Equal((true, false), (screen.IsActive, Frame.KeepStoreStatus));
        Assert.Contains(Events, sent => sent is { SubCategory: "Tip", ThirdCategory: "2", Remark: "关闭页面[Tip]" });
    }

    [Fact]
    public void TheScreenComesBackForAQueuedPopupThatDoesNotCoverIt()
    {
        StartGame();
        var screen = new Plain();
        ScreenManager.Instance.Register(screen).Show(screen.Id);
        Popups.Register(new Sample("Shop", store: true, covers: true), new Sample("Tip", store: false, covers: false));
        Popups.Enqueue("Shop");
        Popups.Enqueue("Tip");

        Popups.Hide("Shop");

        Assert.Equal(("Tip", true), (Popups.GetTop()?.Id, screen.IsActive));
    }

    [Theory]
    [InlineData(0, 1, "1")]
    [InlineData(4, 1, "1")]
    [InlineData(5, 2, "2")]
    [InlineData(4900, 36, "36")]
    [InlineData(5100, 37, "37")]
    [InlineData(5300, 38, null)]
    public void ProgressUnlocksThemesInTurn(int passed, int unlocked, string? next)
    {
        // Ids count from 0, so the theme being worked on has the number of unlocked themes as its
        // id. With all 38 unlocked there is none left, hence the null in the last row.
        var themes =
            Staged(new ThemeManager { themes = [.. Enumerable.Range(0, 38).Select(n => new Theme { Id = $"{n}", SortIndex = n })] });
        themes.Initial();
        ThemeLevels.Assign(themes.Themes);
        Player.RenewThemeContext();

        Player.PassedLevel = passed;
        // The context is renewed a second time because the first was made for the progress before
        // this change.
        Player.RenewThemeContext();

        Assert.Equal(unlocked, themes.UnlockThemesCount);
        Assert.Equal(next, Player.ThemeContext.HasSelectedTheme ? Player.ThemeContext.CurrentTheme?.Id : null);
    }

    /// <summary>
    /// The last column compares the height left between the notches with 1920, larger over smaller:
    /// 2400 - 60 - 36 = 2304 gives 2304 / 1920 = 1.2, and 1920 - 384 = 1536 gives 1920 / 1536 =
    /// 1.25. The mode switches once the room is shorter than 1920.
    /// </summary>
    [Theory]
    [InlineData(1920, 0, 0, AspectMode.HeightControlsWidth, 1)]
    [InlineData(2400, 60, 36, AspectMode.HeightControlsWidth, 1.2f)]
    [InlineData(1920, 0, 384, AspectMode.WidthControlsHeight, 1.25f)]
    public void TheInterfaceKeepsClearOfNotches(float height, float top, float bottom, AspectMode mode, float cover)
    {
        var root = new Node().Stretched();
        new Node().Sized(1080, height).Add(root);
        var display = new GameContext();

        var scale = DisplayFit.Adapt(display, root, new(1080, height), new Rect(new(0, bottom), new(1080, height - top - bottom)));

        Assert.Equal(cover, scale, 3);
        Assert.Equal((mode, top + bottom > 0, bottom, -top),
            (display.AspectMode, display.IsNotchScreen, root.OffsetMin.Y, root.OffsetMax.Y));
    }

    sealed class Plain : Screen
    {
        public override string Id => nameof(Plain);
    }

    sealed class Sample(string id, bool store, bool covers) : Popup
    {
        public override string Id => id;

        public override bool EnableShowStore => store;

        public override bool HideActiveScreen => covers;
    }
}
