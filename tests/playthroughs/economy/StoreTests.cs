/*
 * Drives the store from opening to paid goods and checks coins, banner, logs and which products
 * remain on sale. OpenStore starts a player with 100 coins, waits for the home screen and enters
 * the store; Buy scrolls to a product, taps it and confirms the payment. Tests then read the
 * balance or the screen, often after a kill or restart, to see that a purchase counts once and
 * lasts.
 */
namespace Lexora.Playthroughs;

public class StoreTests
{
    const string Coins250 = "Buy deal_offer_1";

    [Theory]
    [InlineData("double-click")]
    [InlineData("kill before collecting")]
    [InlineData("kill while paying")]
    [InlineData("kill while the coins fly")]
    public void Buying250CoinsCreditsExactly250(string mishap)
    {
        using var game = OpenStore();
        Buy(game, Coins250);

        // Here the kill follows the confirmed payment at once, before the reward popup has been
        // waited for; the other kills come after that popup.
        if (mishap == "kill while paying")
            game.Kill().Restart();
        // The position is read once because the second tap must hit the same spot even when the
        // button has gone. X and Y are the button's corner, so adding 10 lands inside it.
        var collect = game.WaitFor("SingleRewardPopup").Wait(1).See()["COLLECT"];
        if (mishap != "kill before collecting")
            game.Tap(collect.X + 10, collect.Y + 10).Tap(collect.X + 10, collect.Y + 10);
        if (mishap is "kill before collecting" or "kill while the coins fly")
            game.Kill().Restart();

        Assert.Equal(350, game.Wait(6).State().Coins);
        // A second restart catches a purchase that is credited again at start-up: 100 + 250 must
        // stay 350.
        Assert.Equal(350, game.Restart().Wait(6).State().Coins);
        Assert.False(game.See().Shows("SingleRewardPopup"));
    }

    [Fact]
    public void NoLogHoldsAReceipt()
    {
        using var game = OpenStore();
        Buy(game, Coins250).WaitFor("SingleRewardPopup").Wait(10);

        var logs = game.Log + string.Concat(Directory.GetFiles(Path.Combine(game.DataFolder, "logs")).Select(File.ReadAllText));

        // This proves that the purchase was logged at all; without it, the missing receipt would
        // prove nothing.
        Assert.Contains("\"Kind\":\"PurchaseSuccess\"", logs);
        Assert.DoesNotContain("receipt-", logs);
    }

    [Fact]
    public void CancellingOrFailingLeavesTheButtonUsable()
    {
        using var game = OpenStore("--set", "SimulatedPurchaseError=6", "--set", "SimulatedCurrency=EUR");
        Assert.True(game.See().Shows("€0.89"));

        // Cancel comes first because the simulated error shows only once the payment is confirmed,
        // so one run covers both outcomes.
        ScrollTo(game, Coins250).Tap(Coins250).Tap("Cancel").WaitFor("You canceled the purchase .");
        Buy(game, Coins250).WaitFor("Purchase failed,please try again later.");

        Assert.True(game.Wait(0.5f).See().CanTap(Coins250));
        Assert.Equal(100, game.State().Coins);
    }

    [Fact]
    public void TheVipProductIsBoughtThroughItsOwnPopup()
    {
        // The JSON is split over two lines to be readable, and removing the line endings joins it
        // into one argument.
        using var game = OpenStore("--set", """
            ProductList=[{"Id":"daily_vip","ProductId":"daily_vip","ProductName":"VIP","Price":4.99,"IsConsumable":false,
            "DisplayModeWhenPurchase":"Popup","PopupId":"VipPurchasePopup"}]
            """.ReplaceLineEndings(""));

        game.Tap("Buy daily_vip").WaitFor("VipPurchasePopup").Wait(1);
        Buy(game, "PurchaseButton").WaitFor("Purchase Success").WaitUntilGone("VipPurchasePopup");

        Assert.False(game.Wait(1).See().Shows("Buy daily_vip"));
    }

    [Fact]
    public void ThePiggyBankIsSoldOnceFromLevel13()
    {
        // The block disposes of the first game before the second one starts.
        using (var early = OpenStore("--passed", "12"))
            Assert.False(early.See().Shows("PIGGY BANK"));

        using var game = OpenStore("--passed", "13");
        Buy(game, "Buy piggy_bank").WaitFor("COLLECT").Wait(1).Tap("COLLECT").Wait(3);

        Assert.Equal(100 + 990, game.State().Coins);
        Assert.False(game.See().Shows("PIGGY BANK"));
    }

    [Fact]
    public void TheBannerStartsAt11LevelsPassedAndRemoveAdsEndsItForGood()
    {
        const string Banner = "SIMULATED ADVERT";
        using (var early = new GameRun("--passed", "10"))
            Assert.False(AtHome(early).Wait(2).See().Shows(Banner));

        using var game = new GameRun("--passed", "11");
        // The open store hides the banner too, so only the look after closing it shows that the
        // purchase worked.
        AtHome(game).WaitFor(Banner).Tap("StoreButton").WaitUntilGone(Banner);
        Buy(game, "Buy remove_ads").WaitFor("Purchase Success").Tap("CloseButton");
        Assert.False(game.Wait(2).See().Shows(Banner));

        // Even with the save gone, the store still knows what the player owns.
        game.Quit();
        File.Delete(Path.Combine(game.DataFolder, "save"));
        File.Delete(Path.Combine(game.DataFolder, Lexora.Engine.Prefs.FileName));
        // Without a save the player is prepared afresh, and 11 levels passed would bring the
        // banner back if the purchase were forgotten.
        Assert.False(AtHome(game.Restart("--passed", "11")).Wait(2).See().Shows(Banner));
    }

    static GameRun OpenStore(params string[] options)
    {
        var game = new GameRun(["--coins", "100", .. options]);
        return AtHome(game).Tap("StoreButton").WaitFor("STORE").Wait(1);
    }

    static GameRun AtHome(GameRun game) => game.WaitFor("Home").Wait(3);

    static GameRun ScrollTo(GameRun game, string button)
    {
        // Drags at most three times and stops once the button can be tapped. It does not fail when
        // the button never comes; that is left to the caller's next step.
        for (var drags = 0; drags < 3 && !game.See().CanTap(button); drags++)
            game.Drag(400, 1500, 400, 700).Wait(1);
        return game;
    }

    static GameRun Buy(GameRun game, string button) => ScrollTo(game, button).Tap(button).Tap("Buy");
}
