/*
 * Watches guide bubbles outside the ordinary crossword levels and fails if one covers something
 * the player needs. Three tests name the place with BubbleWatch.At, enter it through
 * GuideBubbleTests.OpenWatched and play it with PlayWatched; the lottery has no words, so its test
 * looks by hand. The watch gathers findings and bubble texts over the whole run, and
 * AssertAllClear judges them at the end.
 */
namespace Lexora.Playthroughs;

/// <summary>The guides of the first daily puzzle, the first quotes, the first word grids and the lottery, watched every 0.1 s.</summary>
public class GuideBubbleTourTests
{
    const int WordGridLevels = 12;

    [Fact]
    public void TheFirstDailyPuzzlesBubblesAboutItsWordsStarsAndBonusWordsCoverNothing()
    {
        using var game = new GameRun("--offline", "--passed", "20");
        var watch = new BubbleWatch(game);
        // This tap is the last step before OpenWatched, because waiting in between would let the
        // level's first frames go by unwatched.
        game.Reach("DailyPuzzleButton").Do("tap DailyPuzzleButton");

        GuideBubbleTests.OpenWatched(game, watch.At("the first daily puzzle"));
        GuideBubbleTests.PlayWatched(game, watch, PlayABonusWordAfterTheFirstWord);

        watch.AssertAllClear();
        // A run in which no bubble came would also be all clear, so the expected guides must have
        // been seen.
        Assert.All(["Connect the word", "star", "bonus word"], words => Assert.Contains(watch.Seen, seen => seen.Contains(words)));
    }

    /// <summary>
    /// PlayWatched calls this before each word until it returns true. False means nothing was
    /// played and the normal word goes ahead.
    /// </summary>
    static bool PlayABonusWordAfterTheFirstWord(GameRun game, PlayerState state)
    {
        // Exactly one found word is required, so the bonus word comes after the first guide has
        // been followed and before the second word.
        if (state.Found is not [_] || GuideBubbleTests.BonusWords(state).FirstOrDefault() is not { } bonus)
            return false;
        game.Swipe(bonus);
        return true;
    }

    [Fact]
    public void TheFirstQuotesBubblesCoverNeitherTheQuoteNorItsSource()
    {
        // The quotes open after level 30, so this is the lowest passed count that offers their
        // button.
        using var game = new GameRun("--offline", "--passed", "30");
        var watch = new BubbleWatch(game);
        game.PressThroughPopups("QuotesButton").WaitFor("GuideMask").Tap("1");

        // Only the first quote is opened by a tap. The map leads into the next by itself, so each
        // round ends by waiting for the map to go.
        for (var quote = 1; quote <= 3; quote++)
        {
            GuideBubbleTests.OpenWatched(game, watch.At($"quote {quote}"));
            GuideBubbleTests.PlayWatched(game, watch);

            // The map shows the way on, and leads into the next quote.
            game.WaitFor(Playing.QuotesMap).ClearPopupsUntil(view => view.Popups is [Playing.QuotesMap], "the map")
                .WaitUntilGone(Playing.QuotesMap);
        }

        watch.AssertAllClear();
        Assert.Contains(watch.Seen, seen => seen.Contains("remove ads"));
    }

    [Fact]
    public void TheBubblesOfTheFirstTwelveWordGridsCoverNoLetterSlotOrTitle()
    {
        using var game = new GameRun("--offline", "--mode", "word-grid");
        var watch = new BubbleWatch(game);
        game.Reach("PlayButton").Do("tap PlayButton");

        for (var level = 1; level <= WordGridLevels; level++)
        {
            GuideBubbleTests.OpenWatched(game, watch.At($"word grid {level}"));
            GuideBubbleTests.PlayWatched(game, watch);
            // The last grid is left on its result screen, since opening another would start a
            // level that nobody watches.
            if (level < WordGridLevels)
                game.ClearPopupsUntil(view => view.Popups is [] && view.CanTap("NextButton"), "the way on").Do("tap NextButton");
        }

        watch.AssertAllClear();
        Assert.All(["Swipe the word", "Shuffle", "hint", "search", "remove ads"],
            words => Assert.Contains(watch.Seen, seen => seen.Contains(words)));
    }

    [Fact]
    public void TheLotterysTwoStepsLeaveItsButtonAndItsCountInSight()
    {
        using var game = new GameRun("--offline", "--passed", "20");
        var watch = new BubbleWatch(game.PressThroughPopups("LotteryButton")).At("the lottery");

        watch.Look(1);
        // Answers the first step, so that the next look sees the second.
        game.Tap("GuideButton");
        var view = watch.Look(2, 2);

        watch.AssertAllClear();
        // The three are read from one view, so the sentence, the count and the button must be in
        // sight together.
        Assert.True(view.Shows("Watch a video to spin the wheel.") && view.Shows("5 spins left today") && view.CanTap("SPIN"), $"{view}");
    }
}
