/*
 * Plays one level in each mode and checks that the user record written at its completion already
 * holds the new progress. The test launches the game with the lineup the mode needs, signs in, and
 * lets Complete find the remaining words and run on past the end of the level. The record is then
 * compared both with the live player and with fixed numbers, so a record sent too early fails, and
 * so does progress counted in the wrong place.
 */
namespace Quillory.Tests;

/// <summary>Ann, signed in at level 20, completes a level of each mode.</summary>
public class CompletionRecordTests : SocialTest
{
    const string Record = "UserInfo/fb_ann";

    // Longer than any mode takes from the last word to its next page.
    const float CompletionSeconds = 5;

    public static TheoryData<string> Modes => ["crossword", "daily", "quote", "word grid", "daily word grid"];

    [Theory]
    [MemberData(nameof(Modes))]
    public void TheRecordSentAtACompletionHoldsWhatItChanged(string mode)
    {
        var isGrid = mode.EndsWith("word grid");
        Lineup = isGrid ? () => GameLineup.WordGrid : null;
        Launch();
        // The net date is awaited as well because the daily modes pick their puzzle by it below.
        RunUntil(() => GameController.Instance.Games.All(game => game.LoadLevelsCompleted) && Player.NetDate is not null);
        // Past the guides, which hold the first daily puzzle and the first quote.
        (Player.PassedLevel, Player.GuidContext.HasPlayDailyPuzzle) = (20, true);
        GameController.Instance.Games.ForEach(game => game.SetNextLevelIndices());
        CommHelper.LoginFaceBook(isAutoLogin: false);
        Run(0.5f);
        Top.Hide(true);
        // Counted after the login, so that only writes caused by the completion are examined;
        // there must be exactly one.
        var before = Written(Record).Count;

        var daily = mode.StartsWith("daily") ? (IDailyGamePlay)(isGrid ? CrushGameDailyPuzzleHandler.Instance : CrossGameDailyPuzzleHandler.Instance) : null;
        daily?.InitialDate(Player.NetDate!.Value);
        Complete(mode switch
        {
            "quote" => new GameParameters { Category = GameCategory.Quotes },
            _ when isGrid => GameLineup.WordGrid.Play("Test", daily is null ? PlayMode.Normal : PlayMode.DailyChallenge),
            _ => new GameParameters { PlayMode = daily is null ? PlayMode.Normal : PlayMode.DailyChallenge },
        });

        var sent = JSon.Deserialize<FirebaseEntity>(Assert.Single(Written(Record).Skip(before)))!;
        Assert.Equal((Player.GameScore, Player.PassedLevel, Player.PassedQuoteLevelNum), (sent.GameScore, sent.PassedLevel, sent.PassedQuoteLevelNum));
        Assert.Equal(Player.GameContext.FormatDailyPuzzleHistory(','), sent.DailyPuzzleHistory ?? "");
        // Starting from level 20, a quote raises only the quote count, a daily puzzle only adds a
        // history entry, and a normal level gives 21.
        Assert.Equal(mode switch { "quote" => (20, 1, 0), "daily" or "daily word grid" => (20, 0, 1), _ => (21, 0, 0) },
            (sent.PassedLevel, sent.PassedQuoteLevelNum, Player.GameContext.DailyPuzzleHistory.Count));
    }

    // Up to the level-complete screen, whose rewards are sent when they are collected.
    static void Complete(GameParameters parameters)
    {
        ScreenManager.Instance.ForceShow(PageId.GamePage, parameters);
        Run(1.5f);
        var view = ScreenManager.Instance.GetScreen<GamePage>()!.ActiveGame!;
        var level = view.CurrentLevel;
        if (view is WheelGame wheel)
        {
            // A wheel game is played by selecting words, and must complete the level by itself;
            // the other views have their words marked as found and are then told to complete.
            level.FoundRemaingWords().ForEach(word => wheel.OnWordSelected(word));
        }
        else
        {
            level.FoundRemaingWords().ForEach(level.FoundLevelWord);
            view.CompleteLevel(level, isFromSelect: true);
        }

        Assert.True(level.IsCompleted);
        Run(CompletionSeconds);
    }
}
