namespace Quillory;

/// <summary>
/// Every tunable value of the game. Each public field is a configuration key of the same name; values that no
/// configuration can change are properties. Read a value when it is needed, as a remote configuration may change it.
/// </summary>
public partial class ConfigHelper : SingleInstanceBase<ConfigHelper>
{
    // Coins and rewards
    public int InitialCoins = 200;
    public int FoundBounsWordsRewardCoins = 25;
    public int RewardCoinsPerCategory = 25;
    public int CoinsWhenFirstLogin = 200;
    public int CoinsWhenWatchRewardAd = 25;
    public int FreeRewardLevel = 8; // passed levels at which the welcome gift is offered...
    public int FreeRewardThreshold = 200; // ...to a player with fewer coins than this
    public int FreeRewardCoins = 200;
    public bool EnableLocalSystemReward = true;
    public bool EnableLocalLeaderboardReward = true;

    // Levels, modes and content
    public int UnlockQuotesLevel = 30;
    public int UnlockQuotesCategoryNeedLevels = 10; // crossword levels for each quotes category; at least 1
    public bool UseBackupLevel;
    public bool DownLoadLevelFileInApp; // look for level files below DownloadLevelsMinLevel too
    public string WordDictionaryFileName = "Dictionary.json";
    public string WordLibraryFileName = "WordLibrary.txt";
    public int UnlockDailyPuzzleLevel = 16;
    public int DailyPuzzleCostPerDay = 25; // coins to open a past day
    public DateTime DailyPuzzleLevelBeginDate = new(2020, 11, 1);
    public int RewardBeeLevelNum = 48;
    public int NumOfBeePerLevel = 4; // 0 to MaxBeesPerLevel
    public int ContinuousErrorTimes = 3; // wrong words in a row before a tip; at least 1
    public int TipWatchAdMaxTimes = 5;
    public int TipWatchAdMaxTimesPerLevel = 1;

    // Adverts
    public bool EnableAdmobAd = true;
    public bool EnableIronsourceAd;
    public string AdmobBannerUnitIds = Settings.Get(nameof(AdmobBannerUnitIds));
    public string AdmobIntertistialUnitIds = Settings.Get(nameof(AdmobIntertistialUnitIds));
    public string AdmobRewardedUnitIds = Settings.Get(nameof(AdmobRewardedUnitIds));
    public bool EnableBannerAd = true;
    public int ShowBannerAdLevel = 11;
    public int ShowIntertistialAdMinLevel = 8;
    public int InterstitialInterval = 30;
    public int InterstitialThreshold = 6; // up to this level, interstitials keep two levels apart
    public int MaxShowRewardAdTimes = 100; // a day
    public int ShowRewardAdInterval; // least seconds between rewarded adverts

    // Store, gift packages and piggy bank
    public double GiftPackageValidTime = 2; // hours
    public string ShowGiftPackageConditions = "16,300"; // passed levels, coins
    public string ShowStoreSaleConditions = "9,10"; // passed levels, store openings
    public int GiftPackageInterval = 24; // hours
    public bool ShowAllPackageOnStore; // sell the starter and daily packages as ordinary bundles
    public int ShowPiggyBankMinLevel = 13;
    public int PiggyBankCoinPerLevel = 50;
    public int PiggyBankMaxCoins = 2990;
    public bool ShowMoreButtonFlag = true;
    public bool FBAutoReportPurchaseEvent = true;
    public bool EnableInAppRate;

    // Leaderboards, quests, secret words, lottery and inbox
    public DateTime DisplayLeaderboardDate = new(2020, 11, 10); // UTC
    public int UnlockLeaderboardLevel = 13;
    public double GroupLeaderboardValidTime = 72; // hours
    public int GroupLeaderboardTotalUsers = 30;
    public int GroupLeaderboardRenewInterval = 30; // minutes
    public int UnlockGroupLeaderboardLevel = 22;
    public int GroupLeaderboardLevelInterval = 10000; // levels between two competitions
    public bool EnableQuests = true;
    public int DailyQuestRenewInterval = 24; // hours
    public int StartQuestLevel = 6;
    public bool EnableSecretWord;
    public int UnlockFoundSecretWordLevelNum = 65;
    public int MaxSecretWords = 120;
    public int FoundSecretWordMaxStep = 12; // levels that one secret word may span
    public bool EnableLottery = true;
    public int MaxLotteryTimesPerDay = 5;
    public int LotteryIntervalSeconds = 60;
    public bool EnableSystemMessage;
    public bool IsReview;

    // Online services; docs/settings.md describes them
    public bool IsEnableBigQuery = true;
    public string GoogleServiceAccount = Settings.Get(nameof(GoogleServiceAccount));
    public string GoogleApiKey = Settings.Get(nameof(GoogleApiKey));
    public string GoogleBigQueryUrl = Settings.Get(nameof(GoogleBigQueryUrl));
    public string GoogleCloudApiUrl = Settings.Get(nameof(GoogleCloudApiUrl));
    public string FirebaseProjectId = Settings.Get(nameof(FirebaseProjectId));
    public string FireBaseServiceAccount = Settings.Get(nameof(FireBaseServiceAccount));
    public string FirebaseStoreBucket = Settings.Get(nameof(FirebaseStoreBucket));
    public string FireBaseScope = Settings.Get(nameof(FireBaseScope));
    public string PrivacyPolicyUri = Settings.Get(nameof(PrivacyPolicyUri));
    public string FeedBackEmail = Settings.Get(nameof(FeedBackEmail));
    public string NetTimeUrl = Settings.Get(nameof(NetTimeUrl));
}
