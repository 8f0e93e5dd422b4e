/*
 * Checks how delivered settings, the saved configuration file and overrides combine into the
 * values read from Config. Deliver passes key and text pairs to ServiceLoader, and a test then
 * reads Config or the player at once. StartAgain begins a new run, in which delivered values must
 * come back from the saved file and overrides are laid on top. The constructor has already begun
 * one run as version 1.2, but without reading the file or calling Config.Initial. The last tests
 * follow settings into what is built from them: addresses, the shop, the seasonal gift and the
 * sale conditions.
 */
using Lexora.Platform;
using Nimbro.IAP;

namespace Quillory.Tests;

public class ConfigurationTests : GameTest
{
    /// <summary>
    /// A readable list of one, so a count of 1 means it was taken and 23 means the built-in
    /// catalogue stayed. Appending ",[]" to it makes text that is no longer valid JSON.
    /// </summary>
    const string OneProduct = """[{"Id":"only","ProductId":"only","Price":1.5}]""";

    /// <summary>
    /// xUnit creates a new instance for each case, so every data row starts from its own run.
    /// </summary>
    public ConfigurationTests() => BeginRun();

    /// <summary>
    /// Decrypts the file on reading; the tests take null to mean that no configuration is saved.
    /// </summary>
    static string? SavedConfiguration => FileHelper.ReadBinary(ResPath.AppConfigFileFullName, isEncrypt: true);

    static void BeginRun()
    {
        Staged(new GameController());
        // The version list and upgrade tests compare against this value, so changing it changes
        // their expected results.
        GameContext.Instance.AppVersion = "1.2";
    }

    /// <summary>
    /// ToDictionary throws on a repeated key, so one delivery can name a key only once.
    /// </summary>
    static void Deliver(params (string Key, string Value)[] delivery) =>
        ServiceLoader.OnRemoteConfigFetched(delivery.ToDictionary());

    /// <summary>
    /// Saved deliveries carry over into the new run, while overrides hold only if they are passed
    /// again.
    /// </summary>
    void StartAgain(params (string Key, string Value)[] overrides)
    {
        Restart();
        BeginRun();
        // Overrides go in after Restart, which drops those of the previous run, and before the
        // configuration is read, so that they are in place when values are settled.
        foreach (var (key, value) in overrides)
            Settings.Overrides[key] = value;
        ServiceLoader.ReadAppConfig();
        Config.Initial();
    }

    [Fact]
    public void ADeliveryAppliesAtOnceAndAtTheNextStart()
    {
        // Listening has to start before the delivery, or its events would be missed.
        var (accepted, bannerChanges) = (Heard(EventId.GetRemoteConfigSuccess), Heard(EventId.AdjustForAd));
        // The Android key comes before the plain one, so 300 shows that the platform's key wins by
        // its name and not by coming last. The unreadable level, the empty file name and the total
        // of 1 must come out as 6, "Dictionary.json" and 600.
        Deliver(("InitialCoins_Android", "300"), ("InitialCoins", "100"), ("InitialCoins_IOS", "500"), ("EnableBannerAd", "FALSE"),
            ("GiftPackageValidTime", "0.5"), ("DisplayLeaderboardDate", "2030-01-02"), ("FeedBackEmail", "a@b.invalid"),
            ("StartQuestLevel", "soon"), ("WordDictionaryFileName", ""), ("DailyPuzzleTotalLevel", "1"));

        Assert.Equal((1, 1, 300), (accepted.Count, bannerChanges.Count, Player.Coins));
        // The platform's value is chosen before saving, so the file holds no suffixed key.
        Assert.DoesNotContain("InitialCoins_", SavedConfiguration);
        AssertApplied();
        StartAgain();
        AssertApplied();

        static void AssertApplied()
        {
            Assert.Equal((300, false, 0.5), (Config.InitialCoins, Config.EnableBannerAd, Config.GiftPackageValidTime));
            Assert.Equal((new DateTime(2030, 1, 2), "a@b.invalid"), (Config.DisplayLeaderboardDate, Config.FeedBackEmail));
            Assert.Equal((6, "Dictionary.json", 600),
                (Config.StartQuestLevel, Config.WordDictionaryFileName, Config.DailyPuzzleTotalLevel));
        }
    }

    /// <summary>
    /// Entries are compared whole: "1.1;1.20" contains the text "1.2" but does not admit version
    /// 1.2. A trailing semicolon does no harm, and an empty list admits every version.
    /// </summary>
    [Theory]
    [InlineData("1.1;1.20", false)]
    [InlineData("1.1;1.2;", true)]
    [InlineData("", true)]
    public void AVersionListLimitsWhoTakesADelivery(string versions, bool accepted)
    {
        Deliver(("VersionList", versions), ("StartQuestLevel", "1"));
        // A refused delivery must leave no trace: the setting is unchanged and no file is written.
        Assert.Equal((accepted, accepted), (Config.StartQuestLevel == 1, SavedConfiguration is not null));
    }

    /// <summary>
    /// Both conditions must hold for the reset to 200: one passed level, or 3 spent, is enough to
    /// keep the 950 coins.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 200)]
    [InlineData(1, 0, 950)]
    [InlineData(0, 3, 950)]
    public void ADeliveryResetsOnlyTheCoinsOfABeginnerWhoHasPaidNothing(int passed, int spent, int coins)
    {
        (Player.PassedLevel, Player.Costs, Player.Coins) = (passed, spent, 950);
        // The delivered key has nothing to do with coins, so the reset comes from accepting a
        // delivery and not from a new InitialCoins.
        Deliver(("IsReview", "true"));
        Assert.Equal(coins, Player.Coins);
    }

    /// <summary>
    /// The two divisors are raised to at least 1, so 0 and -7 cannot cause a division by zero or a
    /// negative step, while the bee count may fall to 0. At the top, only the levels (100,000) and
    /// the bees (10) are capped.
    /// </summary>
    [Theory]
    [InlineData("0", 1, 1, 0)]
    [InlineData("-7", 1, 1, 0)]
    [InlineData("2147483647", int.MaxValue, 100_000, 10)]
    public void DivisorsAndCountsStayUsable(string value, int errors, int levels, int bees)
    {
        Deliver(("ContinuousErrorTimes", value), ("UnlockQuotesCategoryNeedLevels", value), ("NumOfBeePerLevel", value));
        Assert.Equal((errors, levels, bees),
            (Config.ContinuousErrorTimes, Config.UnlockQuotesCategoryNeedLevels, Config.NumOfBeePerLevel));
    }

    /// <summary>
    /// Negative amounts become 0 and large ones stop at the key's own limit. The double parser also
    /// accepts infinities and NaN; NaN fails every comparison, so a plain minimum and maximum check
    /// would let it through, yet it must end as 0.
    /// </summary>
    [Theory]
    [InlineData("FoundBounsWordsRewardCoins", "-25", 0.0)]
    [InlineData("FoundBounsWordsRewardCoins", "2147483647", int.MaxValue)]
    [InlineData("InterstitialInterval", "2147483647", int.MaxValue / 2)]
    [InlineData("GiftPackageValidTime", "1e308", 87_600.0)]
    [InlineData("GiftPackageValidTime", "-Infinity", 0.0)]
    [InlineData("GroupLeaderboardValidTime", "NaN", 0.0)]
    public void DeliveredNumbersStayInRange(string key, string value, double expected)
    {
        Deliver((key, value));
        // The field is found by name, so renaming it in ConfigHelper breaks this at run time and
        // not at compile time. Converting to double lets one assertion serve int and double
        // fields.
        Assert.Equal(expected, Convert.ToDouble(typeof(ConfigHelper).GetField(key)!.GetValue(Config)));
    }

    /// <summary>A date out of range keeps the key's value, as one that does not read does.</summary>
    [Theory]
    [InlineData("DailyPuzzleLevelBeginDate", "2026-12-01", "2026-12-01")]
    [InlineData("DailyPuzzleLevelBeginDate", "{today}", "{today}")]
    [InlineData("DailyPuzzleLevelBeginDate", "{tomorrow}", "2020-11-01")]
    [InlineData("DailyPuzzleLevelBeginDate", "2099-01-01", "2020-11-01")]
    [InlineData("DailyPuzzleLevelBeginDate", "0001-01-01", "2020-11-01")]
    [InlineData("DailyPuzzleLevelBeginDate", "9999-12-31", "2020-11-01")]
    [InlineData("DisplayLeaderboardDate", "2099-01-01", "2099-01-01")]
    [InlineData("DisplayLeaderboardDate", "0001-01-01", "2020-11-10")]
    [InlineData("DisplayLeaderboardDate", "9999-12-31T23:59:59", "2020-11-10")]
    public void DeliveredDatesStayInRange(string key, string value, string expected)
    {
        // Attribute arguments must be constants, so the rows hold placeholders that are filled
        // from the test clock. They pin the limit for the puzzle date: today is accepted, tomorrow
        // is not.
        string Day(string text) => text.Replace("{today}", $"{Clock.GetUtcNow():yyyy-MM-dd}")
            .Replace("{tomorrow}", $"{Clock.GetUtcNow().AddDays(1):yyyy-MM-dd}");

        Deliver((key, Day(value)));
        Assert.Equal(DateTime.Parse(Day(expected)), (DateTime)typeof(ConfigHelper).GetField(key)!.GetValue(Config)!);
        // A refused date must not come back from the saved file at the next start either.
        StartAgain();
        Assert.Equal(DateTime.Parse(Day(expected)), (DateTime)typeof(ConfigHelper).GetField(key)!.GetValue(Config)!);
    }

    [Fact]
    public void BackupLevelsLastOnlyWhileADeliveryAsksForThem()
    {
        Deliver(("UseBackupLevel", "True"));
        Assert.True(Config.UseBackupLevel);
        // This delivery does not name UseBackupLevel, and that alone must switch it off.
        Deliver(("IsReview", "True"));
        Assert.False(Config.UseBackupLevel);
    }

    /// <summary>A catalogue that is no list is left out with one report, however many starts meet it.</summary>
    [Theory]
    [InlineData(OneProduct, 1, 0)]
    [InlineData("[]", 23, 0)]
    [InlineData("[{", 23, 1)]
    [InlineData(OneProduct + ",[]", 23, 1)]
    [InlineData("""{"Id":"only","ProductId":"only","Price":1.5}""", 23, 1)]
    [InlineData("lots", 23, 1)]
    [InlineData("\"lots\"", 23, 1)]
    public void ADeliveredCatalogueWaitsForTheNextStart(string products, int count, int reports)
    {
        // The constructor stops short of Initial, so it is called here to let the delivery meet a
        // catalogue already in use, which must keep its 23 products.
        Config.Initial();
        Deliver(("ProductList", products));
        Assert.Equal(23, Config.ProductList.Count);

        StartAgain();
        Assert.Equal(count, Config.ProductList.Count);
        // Counted before the next start, because events do not carry over a restart. The second
        // count therefore covers only the second run, where the same unreadable text must add no
        // report. An empty list is readable, so "[]" keeps the 23 products without a report.
        var unreadable = Unreadable("ProductList");
        Deliver(("ProductList", products));
        StartAgain();
        Assert.Equal((reports, 0, count), (unreadable, Unreadable("ProductList"), Config.ProductList.Count));
    }

    /// <summary>Delivered packages that are no list are reported once, not as an exception.</summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("lots")]
    public void DeliveredGiftPackagesThatAreNoListAreReportedOnce(string packages)
    {
        Config.Initial();
        Deliver(("GiftPackageProduct", packages));
        Deliver(("GiftPackageProduct", packages));

        Assert.Equal(1, Unreadable("GiftPackageProduct"));
    }

    /// <summary>
    /// The third category names the download, so a report about another key is not counted.
    /// </summary>
    int Unreadable(string download) => Events.Count(sent => sent is { SubCategory: "DownloadUnreadable" } && sent.ThirdCategory == download);

    /// <summary>Products that no store could charge sensibly, or with a field of another type: each is dropped alone.</summary>
    [Theory]
    [InlineData("\"Price\":-1")]
    [InlineData("\"Price\":0")]
    [InlineData("\"Price\":\"0.99\"")]
    [InlineData("\"Price\":\"NaN\"")]
    [InlineData("\"Price\":1e400")]
    [InlineData("\"Price\":1000000")]
    [InlineData("\"Price\":0.999")]
    [InlineData("\"Price\":0.99,\"Coins\":-500")]
    [InlineData("\"Price\":0.99,\"Coins\":\"100\"")]
    [InlineData("\"Price\":0.99,\"Tools\":{\"Bee\":-2}")]
    [InlineData("\"Price\":0.99,\"Tools\":{\"Bee\":\"5\"}")]
    [InlineData("\"Price\":0.99,\"ProductType\":\"Nope\"")]
    [InlineData("\"Price\":0.99,\"ProductType\":9")]
    [InlineData("\"Price\":0.99,\"IsConsumable\":\"false\"")]
    [InlineData("\"Price\":0.99,\"EndTime\":\"soon\"")]
    [InlineData("\"Price\":0.99,\"ProductName\":5")]
    [InlineData("\"Price\":0.99,\"Price\":-1")]
    public void AProductThatCannotBeChargedSensiblyIsDroppedAlone(string fields)
    {
        // The bad product shares the list with null, a bare number and a good product, so dropping
        // must work entry by entry. If the whole list were refused, the built-in catalogue would
        // remain and Single would throw.
        StartAgain(("ProductList", $$"""
            [{"Id":"bad","ProductId":"bad",{{fields}}},null,5,{"Id":"good","ProductId":"good","Price":0.99,"Coins":100}]
            """));

        Assert.Equal("good", Config.ProductList.Single().Id);
    }

    /// <summary>
    /// The starting product has the same kinds of field as the good one that is kept, so only the
    /// mistyped field can cause the drop.
    /// </summary>
    public static TheoryData<string> EachProductFieldMistyped => MistypedFields.Of<ProductEntity>("""{"Id":"bad","ProductId":"bad","Price":0.99}""");

    [Theory]
    [MemberData(nameof(EachProductFieldMistyped))]
    public void AProductWithAnyFieldOfAnotherKindIsDroppedAlone(string product) =>
        Assert.Equal("good", Assert.Single(CatalogueEntries.Read($$"""[{{product}},{"Id":"good","ProductId":"good","Price":0.99}]""", "ProductList")!).Id);

    [Fact]
    public void TheCommandLineWinsForOneRunAndIsNeverSaved()
    {
        Deliver(("StartQuestLevel", "10"));
        StartAgain(("StartQuestLevel", "2"), ("UseBackupLevel", "true"), ("IronSourceAppKey", "mine"), ("ProductList", OneProduct));
        Assert.Equal((2, "mine", "only"), (Config.StartQuestLevel, Config.IronSourceAppKey, Assert.Single(Config.ProductList).Id));

        // The override still hides this delivery during the run, but the 20 is saved and appears
        // at the next start without overrides.
        Deliver(("StartQuestLevel", "20"));
        Assert.Equal((2, true), (Config.StartQuestLevel, Config.UseBackupLevel));

        StartAgain();
        Assert.Equal((20, false), (Config.StartQuestLevel, Config.UseBackupLevel));
    }

    /// <summary>
    /// A last version other than 1.2 discards the file and sends the upgrade event. An empty one,
    /// with no earlier version recorded, does neither.
    /// </summary>
    [Theory]
    [InlineData("1.1", false)]
    [InlineData("1.2", true)]
    [InlineData("", true)]
    public void AnUpgradeDiscardsTheSavedConfiguration(string lastVersion, bool kept)
    {
        // Needed only so that there is a saved file to keep or discard.
        Deliver(("IsReview", "true"));
        Player.LastAppVersion = lastVersion;
        ServiceLoader.NoticeUpgrade();
        Assert.Equal((kept, !kept), (SavedConfiguration is not null, Events.Exists(sent => sent.SubCategory == "AppUpgrade")));
    }

    [Fact]
    public void ADamagedFileLeavesTheDefaults()
    {
        File.WriteAllText(ResPath.AppConfigFileFullName, "not a configuration");
        // An override must still take effect on top of the defaults when the file cannot be read.
        StartAgain(("EnableQuests", "false"));
        Assert.Contains("解析配置文件", Reports.Dequeue());
        Assert.Equal((200, false), (Config.InitialCoins, Config.EnableQuests));
    }

    [Fact]
    public void TheApiKeyStaysOutOfTheLog()
    {
        Deliver(("GoogleApiKey", "top-secret"), ("FirebaseProjectId", "plain"));
        // Output is captured only after the delivery, so what is checked is the log of reading the
        // file. Finding "plain" proves that settings are logged at all; without it, the missing
        // key would prove nothing.
        EngineLog.Output = new StringWriter();
        Log.LogLevel = LogType.Debug;
        ServiceLoader.ReadAppConfig();
        Assert.Contains("plain", $"{EngineLog.Output}");
        Assert.DoesNotContain("top-secret", $"{EngineLog.Output}");
    }

    [Fact]
    public void AddressesFollowTheServerAndAreEmptyWithoutOne()
    {
        Assert.Equal("", new ConfigHelper().NetTimeUrl);
        // The server address ends in a slash, and the result must not double it.
        Settings.Server = "http://127.0.0.1:9/";
        Assert.Equal("http://127.0.0.1:9/time", new ConfigHelper().NetTimeUrl);
    }

    [Fact]
    public void AllPackagesCanBePutOnSale()
    {
        StartAgain(("ShowAllPackageOnStore", "true"));
        AppUpgradeAdapter.Instance.CheckProduct();
        Assert.Equal(12, Config.ProductList.Count(product => product is { ProductType: ProductType.Combi, IsShowOnStore: true }));
        // One product stays hidden even with this setting on; a second hidden one would make
        // Assert.Single fail.
        Assert.Equal("piggy_bank", Assert.Single(Config.ProductList, product => !product.IsShowOnStore).ProductId);
    }

    /// <summary>
    /// The gift runs from the start of 23 December to the end of 25 December 2020, and the same
    /// days of 2026 give none. A dearest purchase of 4.98 still gets the first package, and 4.99
    /// gets the second.
    /// </summary>
    [Theory]
    [InlineData("2020-12-22 23:00", 0, null)]
    [InlineData("2020-12-23", 4.98, "daily_package_1")]
    [InlineData("2020-12-25 23:00", 4.99, "daily_package_2")]
    [InlineData("2020-12-26", 0, null)]
    [InlineData("2026-12-24", 0, null)]
    public void TheSeasonalGiftSuitsTheDateAndThePurse(string now, decimal dearestPurchase, string? billedAs)
    {
        (Clock.Utc, Player.MaxPrice) = (DateTime.Parse(now), dearestPurchase);
        Assert.Equal(billedAs, AppUpgradeAdapter.CreateChristmasGift()?.ProductId);
    }

    /// <summary>
    /// The text is a level, then a number of openings, and each part is judged alone: "7" sets the
    /// level and leaves 10 openings, while "1,3" takes the 3 but gives level 5.
    /// </summary>
    [Theory]
    [InlineData("9,10", 9, 10)]
    [InlineData("1,3", 5, 3)]
    [InlineData("7", 7, 10)]
    [InlineData("x,-1", 5, 10)]
    public void SaleConditionsFollowADelivery(string conditions, int level, int openings)
    {
        // Initialised before the delivery, so the conditions must change in a helper that is
        // already running.
        GameDataHelper.Instance.Initial();
        Deliver(("ShowStoreSaleConditions", conditions));
        Assert.Equal((level, openings), GameDataHelper.Instance.ShowSaleImageConditions);
    }
}
