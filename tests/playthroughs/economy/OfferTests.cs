/*
 * Plays offers through to the coin balance: a reward doubled by a video, the starter kit and the
 * piggy bank. Each test prepares its own player, taps through the popups and compares the balance
 * with an amount known beforehand. Collect takes a bought reward, and kills at chosen moments
 * check that what was earned or paid for outlives the process.
 */
namespace Lexora.Playthroughs;

public class OfferTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AFinishedVideoDoublesARewardAndAnAbandonedOneDoesNot(bool mediated, bool killed)
    {
        // The two settings are opposites, so exactly one advert source is switched on in either
        // row.
        using var game = new GameRun(
            "--passed", "15", "--set", $"EnableIronsourceAd={mediated}", "--set", $"EnableAdmobAd={!mediated}");
        game.PlayLevels().WaitFor("DoubleButton");
        // The 25 coins on offer are not yet in this balance, which is why the finished video must
        // add the full 50.
        var coins = game.State().Coins;

        game.Tap("DoubleButton").Wait(1).Tap("CloseAdvert").Wait(3);
        Assert.True(game.See().Shows("+25"));
        Assert.Equal(coins, game.State().Coins);

        game.Tap("DoubleButton").WaitFor("+50");
        if (killed)
            game.Kill().Restart();

        Assert.Equal(coins + 50, game.Wait(6).State().Coins);
    }

    [Fact]
    public void TheStarterKitPopsUpOnceStaysInTheStoreAndIsGoneWhenBought()
    {
        using var game = new GameRun("--passed", "16", "--coins", "100");
        game.Tap("LEVEL 17").WaitFor("GiftPackagePopup").Wait(1).Tap("CloseButton").WaitUntilGone("GiftPackagePopup");
        // The popup may not return on a second try, so the purchase that follows has to go through
        // the store.
        Assert.False(game.Restart().Tap("LEVEL 17").Wait(5).See().Shows("GiftPackagePopup"));

        game.Tap("StoreButton").Tap("Buy starter_package_1").Tap("Buy");
        Collect(game);

        Assert.Equal(950, game.State().Coins);
        Assert.False(game.See().Shows("STARTER KIT"));
    }

    [Fact]
    public void TheStarterKitCanBeBoughtFromItsPopup()
    {
        using var game = new GameRun("--passed", "16", "--coins", "100");

        game.Tap("LEVEL 17").WaitFor("GiftPackagePopup").Wait(1).Tap("Buy starter_package_1").Tap("Cancel");
        game.Tap("Buy starter_package_1").Tap("Buy");
        Collect(game);

        Assert.Equal(950, game.State().Coins);
        Assert.Empty(game.See().Popups);
    }

    [Fact]
    public void ThePiggyBankGrowsWithALevelAndPaysWhatItHeldEvenAfterACrash()
    {
        using var game = new GameRun("--passed", "13");
        // StoreTests gets 990 from the bank at 13 levels passed, so the level played here has
        // added 50.
        game.PlayLevels().WaitFor("1040").Wait(4);
        var coins = game.State().Coins;

        // The kill comes before the reward is collected, so the restarted game has to offer it
        // again.
        game.Tap("PiggyBankButton").Wait(1).Tap("BUY $3.99").Tap("Buy").Kill().Restart();
        Collect(game);

        Assert.Equal(coins + 1040, game.State().Coins);
        Assert.False(game.Tap("StoreButton").WaitFor("SHOW MORE").See().Shows("PIGGY BANK"));
    }

    static void Collect(GameRun game) => game.WaitFor("COLLECT").Wait(1).Tap("COLLECT").Wait(3);
}
