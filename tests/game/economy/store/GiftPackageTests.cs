/*
 * Exercises the choice, pricing, timing and store listing of the gift package on offer. Most tests
 * call Begin, which sets up a player and starts the game through Later, then change the level,
 * purse or clock and read the result through Current. A package's twelve hours start with its
 * first popup, so tests about time call ShowGiftPackage before they move the shared Clock. Later
 * saves, moves the clock and restarts, which also checks that the offer survives in the save.
 */
using System.Globalization;

namespace Quillory.Tests;

public class GiftPackageTests : GameTest
{
    /// <summary>
    /// Goes through Instance at each use, so that after a restart a test reads the running game's
    /// manager and not one kept from before.
    /// </summary>
    static GiftPackageManager Gifts => GiftPackageManager.Instance;
    static ProductEntity? Current => Gifts.Context.CurrentGiftPackage;

    /// <summary>
    /// Pieces are read by order, level first and coins second, and empty ones take no place:
    /// ",,5,7" gives 5 and 7. A zero or unreadable piece leaves its own default, 16 or 300.
    /// </summary>
    [Theory]
    [InlineData("20", 20, 300)]
    [InlineData("0,abc", 16, 300)]
    [InlineData(",,5,7", 5, 7)]
    [InlineData("", 16, 300)]
    public void ConditionsKeepTheirDefaultsPieceByPiece(string text, int level, int coins) =>
        Assert.Equal(new GiftConditions(level, coins), GiftConditions.Parse(text));

    /// <summary>
    /// The old price is the price raised by the discount in percent: 1.99 at 200 is 1.99 × 3 =
    /// 5.97. At 50 the exact 2.985 must come out as 2.98, not 2.99. Decimal mark, number of
    /// decimals and place of the symbol follow the shown text; when that is empty, the symbol goes
    /// in front.
    /// </summary>
    [Theory]
    [InlineData("1.99", "$1.99", null, 200, "$5.97")]
    [InlineData("1.99", "1,99 €", "€", 50, "2,98 €")]
    [InlineData("1.99", "CA$1.99", "CA$", 300, "CA$7.96")]
    [InlineData("250", "¥250", null, 200, "¥750")]
    [InlineData("1.99", "", "£", 200, "£5.97")]
    public void TheOldPriceTakesTheFormOfTheButtonsPrice(string amount, string shown, string? symbol, int discount, string old)
    {
        // The amount arrives as text because an attribute cannot hold a decimal, and is parsed the
        // same way under any system culture.
        var price = new LocalPriceInfo
        {
            LocalPrice = decimal.Parse(amount, CultureInfo.InvariantCulture), LocalPriceString = shown, CurrencySymbol = symbol,
        };

        Assert.Equal(old, GiftPackage.OldPrice(price, discount));
    }

    [Fact]
    public void StarterKitsComeInTurnFromLevel16AndThenTheDailyPackagesGoRound()
    {
        Begin(passed: 15);
        Assert.Null(Current);

        Player.PassedLevel = 16;
        Gifts.Initial();
        List<string?> offered = [];
        for (var day = 0; day < 7; day++)
        {
            offered.Add(Current?.ProductId);
            // Showing the popup starts the package's time; the waits below count from it.
            Assert.True(Gifts.ShowGiftPackage(false, true));
            // Thirteen hours outlast the first kit's twelve, and the second kit follows the same
            // day. The later steps wait over a day each.
            Later(hours: day == 0 ? 13 : 25);
        }

        Assert.Equal(
            ["starter_package_1", "starter_package_2", "daily_package_1", "daily_package_2", "daily_package_3", "daily_package_4",
                "daily_package_1"],
            offered);
    }

    [Fact]
    public void APackageReachesTheStoreAndStartsItsTimeWithItsFirstPopup()
    {
        Begin();
        Assert.False(Config.ProductList[^1].IsShowOnStore);
        // Moves the clock without a restart, so the end expected below proves that time counts
        // from the popup and not from when the package was picked.
        Clock.Utc += TimeSpan.FromHours(11);

        Assert.True(Gifts.EnableShowGiftPackage());
        Assert.True(Gifts.ShowGiftPackage(false, true));
        var end = Clock.Utc.AddHours(12);
        Later(hours: 11);

        var listed = Assert.Single(Config.ProductList, product => product.Id == "starter_package_1");
        Assert.Equal((true, end), (listed.IsShowOnStore, listed.EndTime));
        // Once shown, the package no longer pops up by itself; only a call with true as first
        // argument opens it again.
        Assert.Equal((false, false, true),
            (Gifts.EnableShowGiftPackage(), Gifts.ShowGiftPackage(false, true), Gifts.ShowGiftPackage(true, true)));
    }

    /// <summary>
    /// With nothing bought, 300 coins is the last amount that still gets an offer. An earlier
    /// purchase moves the offer to a later daily package.
    /// </summary>
    [Theory]
    [InlineData(null, 300, "daily_package_1")]
    [InlineData(null, 301, null)]
    [InlineData("combi_offer_2", 0, "daily_package_3")]
    [InlineData("deal_offer_6", 0, "daily_package_5")]
    public void TheDailyPackageSuitsThePurse(string? bought, int coins, string? offered)
    {
        Begin(passed: 15);
        if (Config.ProductList.Find(product => product.Id == bought) is { } product)
        {
            Player.PurchasedGoods.Add(product.Id);
            Player.Purchase(product.Price);
        }

        (Player.PassedLevel, Player.Coins, Gifts.Context.HasShowNewUserGiftPackage) = (16, coins, true);
        Gifts.Initial();

        Assert.Equal(offered, Current?.ProductId);
    }

    /// <summary>
    /// Buying an ordinary product leaves the kit on offer; buying the kit itself ends it.
    /// </summary>
    [Fact]
    public void BuyingAStarterKitEndsTheStarterKitsEvenIfTheGameDiesAtOnce()
    {
        Begin();
        Gifts.ShowGiftPackage(false, true);
        CommHelper.DealWhenPurchaseSuccess(
            Config.ProductList.First(product => product.Id == "deal_offer_1"), new() { OrderId = "1" });
        Assert.NotNull(Current);

        CommHelper.DealWhenPurchaseSuccess(Current, new() { OrderId = "2" });
        Assert.DoesNotContain(Config.ProductList, product => product.Id == "starter_package_1");
        // Restarts directly instead of through Later, which would save first: the purchase must
        // have saved itself.
        Restart();
        StartGame();
        Assert.Null(Current);

        // Purchases add coins, and a purse above 300 would get no daily package.
        Player.Coins = 0;
        Later(hours: 25);
        Assert.Equal("daily_package_2", Current?.ProductId);
    }

    /// <summary>
    /// The first window lasts exactly a day and wins. One second longer, an end at 12:02 or a start
    /// at 13:00 each leave the starter kit on offer.
    /// </summary>
    [Theory]
    [InlineData("2026-12-23 00:00:00", "2026-12-24 00:00:00", "winter")]
    [InlineData("2026-12-22 23:59:59", "2026-12-24 00:00:00", "starter_package_1")]
    [InlineData("2026-12-23 00:00:00", "2026-12-23 12:02:00", "starter_package_1")]
    [InlineData("2026-12-23 13:00:00", "2026-12-24 00:00:00", "starter_package_1")]
    public void ASpecialPackageComesFirstWhileItRuns(string begin, string end, string current)
    {
        Begin(passed: 15);
        Player.PassedLevel = 16;

        // Parsing also picks the current package, so no call to Initial is needed.
        Gifts.ParseGiftPackage(
            $$"""[{ "Id": "winter", "ProductId": "daily_package_1", "Price": 1.99, "BeginTime": "{{begin}}", "EndTime": "{{end}}" }]""");

        Assert.Equal(current, Current?.Id);
    }

    [Theory]
    [InlineData("\"Price\": -1")]
    [InlineData("\"Price\": \"1.99\"")]
    [InlineData("\"Price\": 1.99, \"Coins\": \"1650\"")]
    public void ASpecialPackageThatCannotBeChargedSensiblyIsNotOffered(string fields)
    {
        Begin(passed: 15);
        Player.PassedLevel = 16;

        Gifts.ParseGiftPackage($$"""
            [{ "Id": "winter", "ProductId": "daily_package_1", {{fields}},
               "BeginTime": "2026-12-23 00:00:00", "EndTime": "2026-12-24 00:00:00" }]
            """);

        Assert.Equal("starter_package_1", Current?.Id);
    }

    [Fact]
    public void ThePackageOnOfferStaysInTheStoreWhenTheCatalogueIsReplaced()
    {
        Begin();
        Gifts.ShowGiftPackage(false, true);

        Lexora.Platform.Settings.Overrides["ProductList"] = """[{ "Id": "a", "ProductId": "a", "Price": 0.99 }]""";
        ServiceLoader.ReadAppConfig();

        Assert.Equal("a", Config.ProductList[0].Id);
        Assert.Equal("starter_package_1", new StoreSections(Config.ProductList).Gift?.Id);
    }

    /// <summary>
    /// The full path is resolved before its folder is compared, so dots that climb out would show.
    /// A rooted name matters too, since Path.Combine drops the folder before it.
    /// </summary>
    [Theory]
    [InlineData("winter.png")]
    [InlineData("../save")]
    [InlineData("..")]
    [InlineData("/etc/passwd")]
    [InlineData(@"..\..\save")]
    public void APictureNameCannotLeaveTheImageFolder(string name) =>
        Assert.Equal(Path.Combine(Host.DataFolder, "Images"),
            Path.GetDirectoryName(Path.GetFullPath(ProductImages.DownloadPath(name)!)));

    [Fact]
    public void APackageOfferedWhileTheClockRanAheadRunsNoLongerThanItsTimeAndTheNextFollows()
    {
        var right = Clock.Utc;
        Clock.Utc = right.AddYears(1);
        Begin();
        Assert.True(Gifts.ShowGiftPackage(false, true));

        Clock.Utc = right;
        // Restarts at the corrected time. Showing the package again must then begin its twelve
        // hours at that time, or it would run for a year more.
        Later(hours: 0);
        Assert.True(Gifts.ShowGiftPackage(true, false));
        Assert.Equal((right, right.AddHours(12)), (Current!.BeginTime, Current.EndTime));

        Later(hours: 13);
        Assert.Equal("starter_package_2", Current?.ProductId);
    }

    void Begin(int passed = 16)
    {
        LoadPlayer();
        (Player.PassedLevel, Player.Coins) = (passed, 0);
        Later(hours: 0);
    }

    /// <summary>
    /// Saving comes before the restart, or the changes made to Player would be lost; the clock
    /// moves before the start, so the game finds the time already gone.
    /// </summary>
    void Later(int hours)
    {
        SaveManager.Instance.Save();
        Clock.Utc += TimeSpan.FromHours(hours);
        Restart();
        StartGame();
    }
}
