/*
 * Plays the quote puzzles in offline games that start with 500 coins, and checks their lock, the
 * map between them and the gift after the fifth. Start sets the number of passed crosswords: 29
 * leaves the quotes locked and 30 opens them. The map is checked through MarkedLevel, which works
 * out from positions on the screen which pad the marker stands on.
 */
namespace Lexora.Playthroughs;

public sealed class QuotesTests
{
    const string Map = Playing.QuotesMap;
    const int Coins = 500;
    const int Gift = 25;

    [Fact]
    public void TheQuotesStayLockedUntilLevel30IsPassed()
    {
        using var game = Start(passed: 29).PressThroughPopups("QuotesButton").WaitFor("Complete Level 30 To Unlock");

        Assert.True(game.See() is { Popups: [] } view && view.Shows("QuotesLock"));
    }

    [Fact]
    public void SixQuotesFollowEachOtherOnTheMapAndTheFifthPaysItsGiftOnce()
    {
        using var game = OpenFirstQuote();

        for (var level = 1; level <= 6; level++)
        {
            Assert.True(game.ReachWheel().See().Shows($"Puzzle {level}"));
            // The wait is kept short because the marker must still be on the quote just solved; it
            // moves to the next one further down.
            Assert.Equal(level, game.FindAllWords().WaitFor(Map).Wait(0.3f).State().PassedQuotes);
            Assert.Equal(level, MarkedLevel(game.See()));
            // After the fifth quote the balance is still 500, as the gift has yet to be opened;
            // after the sixth it is 525.
            Assert.Equal(level > 5 ? Coins + Gift : Coins, game.State().Coins);

            game.ClearPopupsUntil(view => view.Popups is [Map], "the map");
            if (level == 5)
                game.WaitFor("+25").ClearPopupsUntil(view => view.Shows("OpenedGift"), "the gift to be taken");

            game.WaitUntil(view => view.Shows("CurrentLevel") && MarkedLevel(view) == level + 1, "the marker to move on");
            game.WaitUntilGone(Map);
        }

        // Neither a replay nor a restart pays again.
        game.ReachWheel().Tap("BackButton").Wait(1).Drag(900, 1500, 900, 1100).Wait(3).Tap("5").AwaitLevel();
        // Six seconds leave time for a second gift to show up, which would add to the popups
        // checked next.
        game.FindAllWords().WaitFor(Map).Wait(6);
        Assert.Equal([Map], game.See().Popups);
        Assert.Equal(7, MarkedLevel(game.See()));
        Assert.Equal(Coins + Gift, game.Restart("--offline").WaitFor("Puzzle 7").State().Coins);
    }

    [Fact]
    public void AGiftThatACrashKeptFromShowingIsPaidAtTheNextStart()
    {
        using var game = OpenFirstQuote();
        for (var level = 1; level < 5; level++)
            game.FindAllWords().WaitFor(Map).WaitUntilGone(Map);

        // The kill follows the last word at once, before the map is waited for, yet the restart
        // must show 525 coins.
        var state = game.FindAllWords().Kill().Restart("--offline").WaitFor("Puzzle 6").State();

        Assert.Equal(Coins + Gift, state.Coins);
    }

    [Fact]
    public void TheGuidedLilyPadCannotBeDraggedOutOfSight()
    {
        using var game = Start(passed: 30).PressThroughPopups("QuotesButton").WaitFor("GuideMask").Wait(1);
        var pad = game.See()["1"];

        game.Drag(pad.X, pad.Y, pad.X, 1919).Wait(2);

        Assert.InRange(game.See()["1"].Y, pad.Y - 40, pad.Y + 40);
        game.Tap("1").AwaitLevel();
    }

    static GameRun Start(int passed) => new("--offline", "--passed", $"{passed}", "--coins", $"{Coins}");

    static GameRun OpenFirstQuote() => Start(passed: 30).OpenFirstQuote();

    /// <summary>The number of the pad that the lotus stands on.</summary>
    static int MarkedLevel(View view)
    {
        var lotus = view["Lotus"];
        // Pads are the items whose name is a number, and the one nearest in height wins. With the
        // lotus at 800 and pads at 780 and 1100, the distances are 20 and 300, so the first is
        // chosen.
        return int.Parse(view.Items.Where(item => int.TryParse(item.Name, out _)).MinBy(pad => Math.Abs(pad.Y - lotus.Y))!.Name);
    }
}
