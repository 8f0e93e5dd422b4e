/*
 * Checks when quests appear, how their counters follow play and what a finished quest pays. Both
 * tests read progress as the "done/needed" text on the screen and compare it with words or videos
 * counted by the test itself.
 */
namespace Lexora.Playthroughs;

public class QuestTests
{
    [Fact]
    public void QuestsStartAfterLevelSixAndFollowThePlay()
    {
        using var game = new GameRun("--passed", "5", "--coins", "500");
        Assert.False(game.WaitFor("PlayButton").Wait(1).See().Shows("HomeQuestButton"));

        // PlayLevels passes level 6 and unlocks the quests, so only level 7 counts: one level of
        // ten, and its words beginning with I, T or L.
        var huntedWords = game.PlayLevels().NextLevel().State().Words.Count(word => "ITL".Contains(word[0]));
        var list = game.Solve().PressThroughPopups("CompleteQuestButton").WaitFor("ENJOY THE GAME").Wait(1).See();

        Assert.True(list.Shows("1/10") && list.Shows($"{huntedWords}/16"), $"{list}");
    }

    [Fact]
    public void TheVideoQuestAdvancesCompletesAndPays()
    {
        using var game = new GameRun("--passed", "10", "--coins", "500");
        game.Tap("HomeQuestButton").Tap("GO").Tap("CloseAdvert");

        // The video abandoned above must not count, so the first round waits for "0/5".
        for (var watched = 0; watched < 5; watched++)
            game.WaitUntil(view => view.CanTap("GO") && view.Shows($"{watched}/5")).Wait(1).Tap("GO").Tap("ClaimButton");

        var coins = game.WaitUntil(view => view.CanTap("COLLECT")).State().Coins;
        game.Tap("COLLECT").Tap("ClaimButton").WaitUntil(view => view.Popups is ["QuestsPopup"]);

        // Five videos at 25 coins make 625 before collecting, and the quest itself adds 20.
        Assert.Equal((500 + 5 * 25, coins + 20), (coins, game.State().Coins));
        Assert.False(game.See().Shows("WATCH VIDEO"));
        Assert.False(game.Tap("CloseButton").Wait(1).See().Shows("RewardWaiting"));
    }
}
