/*
 * Covers two ways of changing what fills the stage: ScreenManager, which switches between
 * registered screens and remembers the way back, and UIManager, which stacks pages made by an
 * IAppSource. The constructor registers three screens and shows Home, so each ScreenManager test
 * starts there. Transitions run on stage time, and the tests stop either in the middle of them or
 * after their end to read the node's state.
 */
namespace Nimbro.Tests;

public class ScreenTests : FrameworkTest
{
    readonly ScreenManager screens = new();
    readonly Page home = new("Home"), map = new("Map"), game = new("Game");

    public ScreenTests() => Staged(screens).Register(home, map, game).Show("Home");

    /// <summary>
    /// Fails unless exactly one screen node is active, so reading it is also a check.
    /// </summary>
    string Shown => Assert.Single(screens.Node.Children, node => node.Active).Name;

    [Fact]
    public void TheWayBackIsRememberedUntilHomeIsReached()
    {
        List<string> switches = [];
        screens.OnSwitching += (from, to) => switches.Add($"{from.Id}>{to.Id}");

        screens.Show("Map");
        screens.Show("Game");
        // Showing the current or an unknown screen switches nothing, while ForceShow yields
        // "Game>Game". BackTo with an unknown id falls back to Home, and the last Back finds no
        // way left to go.
        screens.Show("Game");
        screens.Show("Nowhere");
        screens.ForceShow("Game");
        screens.BackTo("Map");
        screens.Show("Game");
        screens.BackTo("Nowhere");
        screens.Show("Game");
        screens.Show("Home");
        screens.Back();

        Assert.Equal("Home>Map Map>Game Game>Game Game>Map Map>Game Game>Home Home>Game Game>Home", string.Join(" ", switches));
        Assert.Equal(("Home", "Game"), (Shown, screens.PreScreenId));
    }

    [Fact]
    public void ASwipeEntersFromTheRightAndOnTheWayBackFromTheLeft()
    {
        home.AnimationType = game.AnimationType = TransitionInfo.Type.Swipe;

        screens.Show("Game");
        // Read before any frame has run, so this is the starting position: plus one width going
        // forward, minus one going back.
        Assert.Equal(Stage.Width, game.Node.X);
        screens.Back();
        Assert.Equal(-Stage.Width, home.Node.X);
        Stage.RunFor(1);
        Assert.Equal(0, home.Node.X);
    }

    [Theory]
    [InlineData(TransitionInfo.Type.Fade)]
    [InlineData(TransitionInfo.Type.Swipe)]
    [InlineData(TransitionInfo.Type.Zoom)]
    [InlineData(TransitionInfo.Type.None)]
    public void TheEndOfAHideNeverBlanksAScreenThatWasShownAgain(TransitionInfo.Type type)
    {
        home.hideTransition = TransitionInfo.Animated(type, 0.5f);
        Action[] hidesAndShows =
        [
            () =>
            {
                screens.HideCurrentScreen();
                Frames(3);
                screens.ShowCurrentScreen();
            },
            () => screens.ForceShow("Home"),
        ];
        foreach (var hideAndShow in hidesAndShows)
        {
            hideAndShow();
            // Outlasts the 0.5 seconds of the hide, so its end would have struck the screen shown
            // again.
            Stage.RunFor(1);
            Assert.Equal((1, 0, Vector2.One, true), (home.Node.Alpha, home.Node.X, home.Node.Scale, home.Node.Interactable));
        }

        screens.HideCurrentScreen();
        Stage.RunFor(1);
        // A hidden screen stays active as a node; it is transparent and lets input through.
        Assert.Equal(("Home", 0, false), (Shown, home.Node.Alpha, home.Node.BlocksInput));
    }

    [Fact]
    public void ThePageStackMakesEachPageOnceAndPausesWhatLiesBeneath()
    {
        // The instance is shared, so it is renewed to reach the state before Initial, in which
        // HidePage must throw.
        UIManager.ResetInstance();
        var stack = UIManager.Instance;
        var source = new Source();
        Assert.Equal("Please initialize by call Initial first", Assert.Throws<NullReferenceException>(stack.HidePage).Message);
        stack.Initial(source);

        stack.ShowPage(new PageType("1"));
        stack.ShowPage(new PageType("2"));
        var (first, second) = ((Page)stack.GetPage(new PageType("1")), (Page)stack.GetPage(new PageType("2")));
        Assert.Equal((1, 1), (source.Made["1"], source.Made["2"]));
        Assert.Same(Stage.Root, first.Node.Parent);

        // Entering the second page takes input from the first, and leaving it gives the input
        // back.
        first.OnEnter();
        second.OnEnter();
        Assert.Equal((false, true), (first.Node.BlocksInput, second.Node.BlocksInput));
        second.OnExit();
        Assert.Equal((true, false), (first.Node.BlocksInput, second.Node.BlocksInput));
        var unknown = Assert.Throws<NullReferenceException>(() => stack.GetPage(new PageType("3")));
        Assert.Equal("Cann't instantitate page for type 3", unknown.Message);
    }

    sealed class Page(string id) : Screen
    {
        public override string Id => id;
    }

    sealed class Source : IAppSource
    {
        /// <summary>How many times each page was made.</summary>
        public Dictionary<string, int> Made { get; } = new() { ["1"] = 0, ["2"] = 0 };

        public IReadOnlyDictionary<PageType, Func<PageBase>> GetAllPages() =>
            Made.Keys.ToDictionary(id => new PageType(id), Func<PageBase> (id) => () =>
            {
                // Counts when a page is made, not when the table of factories is built.
                Made[id]++;
                return new Page(id);
            });

        public Node GetRootTransfrom() => Stage.Root;
    }
}
