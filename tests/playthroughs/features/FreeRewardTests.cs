/*
 * Checks coins given without a purchase: lottery spins, the welcome gift and the video offered on
 * leaving the store. Each test starts with a known balance or reads it before the reward, then
 * requires the exact sum afterwards. Restarts show that spins and gifts are not handed out twice.
 */
namespace Lexora.Playthroughs;

public class FreeRewardTests
{
    [Fact]
    public void TheLotteryGivesFiveSpinsADayAndItsGuideNoExtraOne()
    {
        using var game = new GameRun("--passed", "3", "--coins", "0");
        // The guide's spin is abandoned at its video, and the five spins below must still all be
        // there.
        game.Tap("LotteryButton").Wait(1).Tap("OK").Tap("SPIN").Tap("CloseAdvert");

        for (var spin = 0; spin < 5; spin++)
            game.Wait(1).Tap("SPIN").Tap("ClaimButton").WaitUntil(view => view.Popups is ["LotteryPopup"]);

        Assert.Equal((5 * 25, false), (game.State().Coins, game.See().Shows("SPIN")));
        game.Restart().Tap("LotteryButton").WaitFor("Come back tomorrow !");
        game.Restart("--date", "2026-12-27T12:00:00Z").Tap("LotteryButton").WaitFor("5 spins left today");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWelcomeGiftIsPaidOnceClaimedOrNot(bool claims)
    {
        using var game = new GameRun("--passed", "7", "--coins", "20");
        var coins = game.PlayLevels().WaitFor("FreeRewardPopup").State().Coins;
        if (claims)
        {
            game.ClearPopupsUntil(view => view.Popups is [], "the gift to be taken");
            Assert.Equal(coins + 200, game.State().Coins);
        }

        // If unclaimed, the gift is paid by the restart; if claimed, the same sum shows that it is
        // not paid again.
        Assert.Equal(coins + 200, game.Kill().Restart().WaitFor("PlayButton").State().Coins);
    }

    [Fact]
    public void LeavingTheStoreOffersCoinsForAVideo()
    {
        using var game = new GameRun("--passed", "10", "--coins", "100");

        game.Tap("StoreButton").Wait(1).Tap("CloseButton").Wait(1);
        game.Tap("WATCH").Tap("ClaimButton").WaitUntil(view => view.Popups is []);

        Assert.Equal(125, game.State().Coins);
    }
}
