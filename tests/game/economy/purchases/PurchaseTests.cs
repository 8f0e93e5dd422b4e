/*
 * Tests buying from the store's first answer to the credited balance, including crashes and
 * repeated deliveries. Each test starts the game on a fake billing service, sends the store's
 * answers through Answer and checks the player's coins, costs and purchased goods. Restart
 * followed by StartGame plays a crash, after which only what was saved is left. Much of the class
 * guards one rule: a payment is credited exactly once, however often and in whatever form the
 * store reports it.
 */
using Lexora.Platform;

namespace Quillory.Tests;

public class PurchaseTests : GameTest
{
    readonly FakeBilling billing = new();

    /// <summary>
    /// The fake must be in place before StartGame, since billing is set up during the launch.
    /// </summary>
    public PurchaseTests() => Sdk.Billing = billing;

    [Fact]
    public void BillingIsToldWhichProductsStayOwned()
    {
        // Products a and b do not say whether they are consumable and count as such; c says no.
        // The null Tools must not spoil the list. Each id is followed by a comma, the last one
        // too.
        Settings.Overrides["ProductList"] = """
            [{ "Id": "a", "ProductId": "a", "Price": 0.99, "Tools": null },
             { "Id": "c", "ProductId": "c", "Price": 0.99, "IsConsumable": false }, { "Id": "b", "ProductId": "b", "Price": 0.99 }]
            """;
        StartGame();

        Assert.Equal(("a,b,", "c,"), (billing.Consumables, billing.Unconsumables));
    }

    /// <summary>
    /// The amount is in millionths, so 790000 is 0.79. A price is accepted in the first case only;
    /// an unexpected currency, a mismatched text, a negative, zero or enormous amount and a text
    /// with markup all fall back to the product's own $0.99.
    /// </summary>
    [Theory]
    [InlineData("GBP", "£0.79", 790000, "£0.79 GBP ￡")]
    [InlineData("USD", "US$1.09", 790000, "$0.99 USD ")]
    [InlineData("INR", "Rs 80", 790000, "$0.99 USD ")]
    [InlineData("GBP", "-£5.00", -5000000, "$0.99 USD ")]
    [InlineData("GBP", "£0", 0, "$0.99 USD ")]
    [InlineData("EUR", "€999,999,999,999", 999999999999000000, "$0.99 USD ")]
    [InlineData("EUR", "€0.79 <size=400>OFFER</size> only today", 790000, "$0.99 USD ")]
    public void SensibleStorePricesShowInKnownCurrenciesAndSurviveARestart(string code, string storeText, long micros, string shown)
    {
        static string Shown() => CommHelper.GetLocalPrice(Product("deal_offer_1")) is var price
            ? $"{price.LocalPriceString} {price.CurrencyCode} {price.CurrencySymbol}"
            : "";

        StartGame();
        // An unreadable answer comes first and must not keep the next, good one from being used.
        billing.Game.OnProductsRetrieved("not json");
        Answer(game => game.OnProductsRetrieved($$"""
            [{ "productId": "deal_offer_1", "price_amount_micros": {{micros}}, "price": "{{storeText}}",
               "price_currency_code": "{{code}}" }]
            """));
        Assert.Equal(shown, Shown());

        // The store is not asked again after this restart, so the price shown has to come from
        // what was saved.
        Restart();
        StartGame();
        Assert.Equal(shown, Shown());
    }

    [Fact]
    public void BuyingBeforeBillingIsReadyFailsOnceWithoutAskingTheStore()
    {
        billing.IsReady = false;
        StartGame();
        List<ResultEntity> failures = [];
        IAPManager.Instance.IAPEvent.OnProductPurchasedFailed += failures.Add;

        IAPManager.Instance.BuyProduct("Page", "deal_offer_1");
        // The failure is not raised inside BuyProduct but in a later frame, so a caller can finish
        // its own work before it hears of it.
        Assert.Empty(failures);
        Stage.RunFor(0.1f);

        var failure = Assert.Single(failures);
        Assert.Equal((ErrorCode.UnInitial, "deal_offer_1", "Page"), (failure.ErrorCode, failure.Data, failure.Remark));
        Assert.Empty(billing.Asked);
        Assert.Equal("3", Events.Single(sent => sent.EventCategory == EventCategory.IAPInitialFailed).SubCategory);
    }

    /// <summary>
    /// When billing is ready the restore says nothing at all; when it is not, the callback alone
    /// hears of the failure. Neither case raises the event, and the false result tells the caller
    /// not to wait.
    /// </summary>
    [Theory]
    [InlineData(true, new string[0])]
    [InlineData(false, new[] { "callback" })]
    public void ARestoreThatThisStoreDoesBySetUpTellsNothingAndLeavesNoWait(bool ready, string[] heard)
    {
        billing.IsReady = ready;
        StartGame();
        List<string> answers = [];
        IAPManager.Instance.IAPEvent.OnRestoreFinished += _ => answers.Add("event");

        var waits = IAPManager.Instance.RestorePurchases(result => answers.Add(result.Success ? "success" : "callback"));
        Stage.RunFor(0.1f);

        Assert.Equal(heard, answers);
        Assert.False(waits);
    }

    [Fact]
    public void ABundleThatRemovesAdvertsIsRecordedAndCreditedOnceAcrossCrashes()
    {
        StartGame();
        var coins = Player.Coins;
        Answer(game => game.OnPurchaseSucceed("combi_offer_4", "receipt", "order-1"));
        // The coins are not credited yet while the game runs on; the payment is recorded, and the
        // next start pays it out.
        Assert.Equal(coins, Player.Coins);

        // The same order is delivered again after each of two restarts. The totals must be the
        // same in both rounds, so neither the saved record nor the new delivery may pay twice.
        for (var crash = 0; crash < 2; crash++)
        {
            Restart();
            StartGame();
            Answer(game => game.OnPurchaseSucceed("combi_offer_4", "receipt", "order-1"));

            Assert.Equal((coins + 6000, 9, 19.99m), (Player.Coins, Player.GetFreeToolTimes(RewardType.MultiHintTool), Player.Costs));
            Assert.Equal(["combi_offer_4", "remove_ads"], Player.PurchasedGoods.Order());
            Assert.True(Player.RemoveAds);
            // Once adverts are gone, the product that removes them is no longer on sale.
            Assert.DoesNotContain(Config.ProductList, product => product.Id == "remove_ads");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APurchaseThatNoPageWaitsForGivesWhatWasOnOffer(bool crashes)
    {
        StartGame();
        var coins = Player.Coins;
        // The copy keeps the store's product id but has its own id and coins, like a special offer
        // sold under an ordinary product.
        var special = Product("daily_package_1").Copy();
        (special.Id, special.Coins) = ("winter_special", 1650);
        PurchaseLedger.Instance.Begin(special);
        IAPManager.Instance.BuyProduct(PageId.GiftPackagePopup, special.ProductId);
        // Changed after the purchase began: the 1650 coins expected below show that the offer was
        // recorded as it stood, not looked up later.
        special.Coins = 1;
        if (crashes)
        {
            Restart();
            StartGame();
        }

        Answer(game => game.OnPurchaseSucceed("daily_package_1", "receipt", "order-1"));
        // Run in both cases: the credit may wait for the next start, and it must not be repeated
        // there.
        Restart();
        StartGame();

        Assert.Equal(coins + 1650, Player.Coins);
        Assert.Equal(["winter_special"], Player.PurchasedGoods);
    }

    [Fact]
    public void AnOrderWithoutAnIdIsGrantedOnce()
    {
        StartGame();
        var checkout = new Checkout(PopupManager.Instance.GetPopup<StorePopup>()!);
        checkout.Open();
        // A checkout is waiting when the order arrives without an id. The costs must show one
        // payment of 0.99 and not two.
        checkout.Buy(Product("deal_offer_1"), () => { }, () => { });

        Answer(game => game.OnPurchaseSucceed("deal_offer_1", "receipt", ""));

        Assert.Equal(0.99m, Player.Costs);
    }

    [Fact]
    public void AnOrderDeliveredWhileStartUpWaitsForTheBackEndIsGranted()
    {
        var backEnd = new TaskCompletionSource();
        // This task stays open for the whole test, which holds start-up at the point where it
        // waits for the back end.
        ServiceKeys.Ready = backEnd.Task;
        try
        {
            Stage.Root.Add(new GameScene());
            // The limit in real time keeps the test from hanging if the home page does not appear.
            for (var deadline = Time.RealNow + 15; ScreenManager.Instance.CurrentScreenId != PageId.HomePage && Time.RealNow < deadline;)
                Stage.Step(1 / 60f);
            CommHelper.OpenStore(isClick: true);
            Run(1);

            Answer(game => game.OnPurchaseSucceed("deal_offer_1", "receipt", "order-1"));

            // IsFinished is still false, which proves that the order was granted during start-up
            // and not after it.
            Assert.Equal((false, 0.99m), (ServiceLoader.Instance.IsFinished, Player.Costs));
        }
        finally
        {
            // Completed even when an assertion fails, so that nothing is left waiting on the task.
            backEnd.SetResult();
        }
    }

    /// <summary>
    /// The receipt decides, not the order id. JSON receipts are the same payment when their
    /// purchase tokens match, though the texts differ; a receipt that is not valid JSON is compared
    /// as it stands.
    /// </summary>
    [Theory]
    [InlineData("receipt-token-a", "receipt-token-a", 1)]
    [InlineData("""{"orderId":"order-1","purchaseToken":"token-a"}""", """{"orderId":"order-2","purchaseToken":"token-a"}""", 1)]
    [InlineData("receipt-token-a", "receipt-token-b", 2)]
    [InlineData("{token-a", "{token-a", 1)]
    public void APaymentIsCreditedOnceWhateverItsOrderId(string firstReceipt, string secondReceipt, int credited)
    {
        StartGame();
        var coins = Player.Coins;
        Answer(game => game.OnPurchaseSucceed("deal_offer_1", firstReceipt, "order-1"));
        Restart();
        StartGame();
        Answer(game => game.OnPurchaseSucceed("deal_offer_1", secondReceipt, "order-2"));
        Restart();
        StartGame();

        Assert.Equal((coins + credited * Product("deal_offer_1").Coins, credited * 0.99m), (Player.Coins, Player.Costs));
        // The saved copy may remember a payment but must not contain its token in plain text.
        Assert.DoesNotContain("token-a", Prefs.GetString(SaveManager.MirrorKey));
    }

    [Fact]
    public void OwnedOrdersRemoveAdvertsButGrantNoCoins()
    {
        StartGame();
        var (coins, changes) = (Player.Coins, Heard(EventId.ProductInfoChanged));

        // The store may list owned products at each connection, so the second report must change
        // nothing and raise no second event.
        for (var report = 0; report < 2; report++)
            Answer(game => game.OnPurchasedRetrieved("""[{ "productId": "deal_offer_1" }, { "productId": "remove_ads" }]"""));

        Assert.Equal((true, coins), (Player.RemoveAds, Player.Coins));
        Assert.Equal(["deal_offer_1", "remove_ads"], Player.PurchasedGoods.Order());
        Assert.Single(changes);
    }

    [Fact]
    public void ProofOfPaymentStaysOutOfTheLog()
    {
        StartGame();
        var log = new StringWriter();
        (EngineLog.Output, Log.LogLevel) = (TextWriter.Synchronized(log), LogType.Debug);

        Answer(game => game.OnPurchasedRetrieved("""[{ "productId": "deal_offer_2", "purchaseToken": "SECRET" }]"""));
        // The closing bracket is missing, so this answer takes the path for unreadable data, which
        // must not log the text it could not read.
        Answer(game => game.OnPurchasedRetrieved("""[{ "purchaseState": "SECRET" }"""));
        Answer(game => game.OnPurchaseSucceed("deal_offer_1", "SECRET", "order-1"));
        var reported = Events.Single(sent => sent.EventCategory == EventCategory.PurchaseSuccess);

        // The receipt travels in the event's parameters, yet the event's own text, checked below,
        // leaves it out.
        Assert.Equal("SECRET", reported.Parameters["Receipt"]);
        Assert.Contains("购买商品[deal_offer_1]成功", log.ToString());
        Assert.DoesNotContain("SECRET", $"{log}{reported}");
    }

    static ProductEntity Product(string id) => Config.ProductList.Single(product => product.Id == id);

    /// <summary>
    /// The game acts on a store answer in a later frame, so the stage runs on briefly before
    /// results are checked.
    /// </summary>
    void Answer(Action<IBillingCallback> answer)
    {
        answer(billing.Game);
        Stage.RunFor(0.1f);
    }
}
