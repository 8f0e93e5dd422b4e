/*
 * Plays the word grid and its daily puzzle in the running game: the lessons up to level 10, the
 * single play of a daily puzzle, a board kept over a restart, and the help after wrong words or
 * with too few coins. Each test starts its own GameRun with the mode's arguments, swipes and taps,
 * and checks both the screen and the game's state. A restart that should return to the mode names
 * it again.
 */
namespace Lexora.Playthroughs;

public class WordGridTests
{
    static readonly string[] Levels = ["--mode", "word-grid"];
    static readonly string[] Daily = ["--mode", "word-grid-daily"];

    [Fact]
    public void ANewPlayerIsTaughtEachToolOnTheWayThroughTenLevels()
    {
        using var game = new GameRun(Levels).WaitFor("LEVEL 1");
        Assert.False(game.See().Shows("MapButon"));

        game.OpenLevel().WaitFor($"Swipe the word {game.AwaitWord()}");
        Assert.False(game.See().Shows("ShuffleButton"));
        game.Solve();

        var taught = new Dictionary<int, (string Tool, string Sound)>
        {
            [3] = ("ShuffleButton", "magic_shuffle_letters"),
            [6] = ("HintButton", "magic_hint"),
            [9] = ("SearchButton", "magic_hint_tap"),
        };
        for (var level = 2; level <= 10; level++)
        {
            game.NextLevel().WaitFor($"LEVEL {level}").Wait(1.5f);
            var view = game.See();
            // A tool must stay visible from its lesson on: at level 7 the entries for 3 and 6 are
            // checked, and 9 passes unseen.
            Assert.All(taught, entry => Assert.True(entry.Key > level || view.Shows(entry.Value.Tool)));
            Assert.Equal(taught.ContainsKey(level), view.CanTap("GuideButton"));
            if (taught.TryGetValue(level, out var lesson))
            {
                var coins = game.State().Coins;
                game.Sounds();
                // At level 3 the tool itself is tapped, at 6 and 9 the guide's button; either way
                // the lesson must cost no coins.
                game.Tap(level == 3 ? lesson.Tool : "GuideButton").Wait(1);
                Assert.True(game.Sounds().Contains(lesson.Sound) || game.See().Shows("TopMessagePopup"));
                Assert.Equal(coins, game.State().Coins);
            }

            game.Solve();
        }

        Assert.Equal((10, 0), (game.State().Passed, game.State().Score));
        // Without the mode's arguments the restart lands at level 1 with none passed, so the ten
        // levels do not count there.
        Assert.Equal(0, game.Restart().WaitFor("LEVEL 1").State().Passed);
    }

    [Fact]
    public void TheFirstDailyPuzzleTeachesCluesAndCanBePlayedOnce()
    {
        using var game = new GameRun(Daily).OpenLevel().WaitFor("Play the bonus word USE to learn more!").Wait(1);

        // QUIP swiped ahead of the bonus word does not end the puzzle, which still asks for it
        // after the clue.
        game.Swipe("QUIP").Swipe("USE").Tap("GuideButton").WaitFor("Now let's play the puzzle word QUIP!");
        Assert.Contains("spyglass_positive", game.Sounds());
        game.Swipe("QUIP").WaitFor("That's it! Keep finding bonus words to get clues.").Tap("GuideButton");
        game.Solve().PressThroughPopups("NextButton").WaitFor("Home");
        Assert.DoesNotContain("DailyPuzzleMainPopup", game.See().Popups);

        Assert.True(game.PressThroughPopups("PlayButton").Wait(1).See() is { Screen: "Home", Popups: [] });
    }

    [Fact]
    public void AHalfPlayedBoardAndItsHintsOutlastARestartAndAFoundWordOpensItsDefinitionInPlayAndAfter()
    {
        using var game = new GameRun([.. Levels, "--passed", "11", "--coins", "200"]).OpenLevel();
        var word = game.AwaitWord();
        game.Swipe(word);
        game.AwaitWord();
        // Taken after the hint, so this board holds what the hint changed, and the coins have gone
        // from 200 to 150.
        var before = game.Tap("HintButton").State();

        game.Restart(Levels).OpenLevel();
        game.AwaitWord();

        Assert.Equal(before.Board, game.State().Board);
        Assert.Equal((150, word), (game.State().Coins, game.State().Found.Single()));
        Assert.Single(game.Wait(1).See().Items, item => item.Text.Length == 1 && item.Y is > 240 and < 600);
        game.Tap(word).WaitFor("DictionaryPopup");

        // The list that the completion screen shows is a copy, and its found words open their definitions as well.
        game.ClearPopupsUntil(view => view.Popups is [], "the level").Solve().Reach("NextButton");
        game.Tap(word).WaitFor("DictionaryPopup");
    }

    [Fact]
    public void WrongWordsEarnAHintForAVideoAndAnEmptyPurseOpensTheStore()
    {
        // 49 coins are one short of the 50 that a hint costs in the test above.
        using var game = new GameRun([.. Levels, "--passed", "31", "--coins", "49", "--set", "UnlockGroupLeaderboardLevel=9999"]);
        game.OpenLevel().AwaitWord();
        var wrong = game.Wait(1).State().Board[^1][..2];

        // Ends once the tip is up, and after six swipes at the latest; the tap on GET A HINT then
        // needs the tip.
        for (var errors = 0; errors < 6 && !game.See().Shows("ContinousErrorTipWatchAdPopup"); errors++)
        {
            game.AwaitWord();
            game.Swipe(wrong).Wait(1);
        }

        game.Tap("GET A HINT").Wait(6);
        Assert.Contains("magic_hint", game.Sounds());
        // Still 49: the hint for the video was free, and the refused one took nothing.
        Assert.Equal(49, game.Tap("HintButton").WaitFor("StorePopup").State().Coins);
    }
}
