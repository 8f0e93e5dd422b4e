/*
 * Holds the settings that sit beside the configuration keys: prices, unlock levels, storage folder
 * names, the application's identity and the tutorial texts. Apply and IsKey find keys by
 * reflection over public instance fields, so the properties and the constant here stay out of
 * their reach, and turning one into a public field would make its name a key. Expression-bodied
 * members are worked out on each read, while the three with setters hold state that code can
 * replace.
 */
namespace Quillory;

public partial class ConfigHelper
{
    /// <summary>
    /// Apply clamps NumOfBeePerLevel to this, so a configured 25 becomes 10. A constant is static,
    /// so the search for instance fields does not pick it up as a key.
    /// </summary>
    public const int MaxBeesPerLevel = 10;

    public int DownloadLevelsMinLevel { get; set; } = 1800;
    /// <summary>
    /// DefaultCatalogue puts this in front of product ids while it builds them, so set it before
    /// Initial; a later change does not reach products already in the list.
    /// </summary>
    public string ProductSkuIdprefix { get; set; } = "";
    public int DailyPuzzleTotalLevel { get; set; } = 600;

    public int CoinCostPerShuffle => 50;
    public int CoinCostPerLetterHint => 50;
    public int CoinCostPerTargetHint => 100;
    public int CoinCostPerSearch => 100;
    public int CoinCostPerMultiHint => 200;
    public int NumToShowForMultiHint => 5;
    public int UnlockTargetHint => 5;
    public int UnlockMultiHintLevel => 33;
    public int AllToolsUnlockLevel => 30;
    public int LevelMapSubMapTemplateNum => 3;
    public string DailyRewardListStr => "10,15,20,25,30,35,40";

    /// <summary>Least minutes between two fetches of the remote configuration.</summary>
    public int MinRenewIntervalInRemoteConfig => 5;
    public int ItemCountPerRequest => 50;
    public int DefaultHeadImageWidth => 200;
    public int DefaultHeadImageHeight => 200;
    public float RepeatPlayAudioInterval => 0.05f;

    public string AppName => "Lexora";
    public string PackageName => "com.qv.wordgame.lexora";
    public string AppId => PackageName;
    /// <summary>
    /// Looked up again on each read, unlike the Settings values in the public fields, which are
    /// fetched once when the instance is made.
    /// </summary>
    public string FlurryApiKey => Settings.Get(nameof(FlurryApiKey));
    public string IronSourceAppKey => Settings.Get(nameof(IronSourceAppKey));
    public string IapKey => Settings.Get(nameof(IapKey));

    public string LevelDataFolderInFirebaseStorage => "LevelData";
    public string WordDictionaryFolderInFirebaseStorage => "WordDictionary";
    public string GiftPackageImageInFirebaseStorage => "GiftPackageImages";
    public string BackgroundImagesFolderInFirebaseStorage => "BackgroundImages";
    public string HomePageBackgroundImageInFirebaseStorage => "HomePageBackground";

    public string PrivacyPolicyContent =>
        "We care about the privacy of your personal data. In order to keep improving your experience, we do collect some data " +
        "during gameplay. Tap the link below to view our privacy policy for information on data collection, its use, and your " +
        "rights as a player.\r\nHappy gaming!";

    // Tutorial texts; {0} is the word or the level.
    public string Msg1 => $"Swipe the word {Subject}";
    public string Msg2 => $"Great! Now play the word {Subject}";
    public string Msg3 => $"Play the bonus word {Subject} to learn more!";
    public string Msg4 => "Bouns Words can uncover clues to the puzzle words!";
    public string Msg5 => $"Now let's play the puzzle word {Subject}!";
    public string Msg6 => "That's it! Keep finding bonus words to get clues.";
    public string Msg7 => "Great! You found a clue to another puzzle word!";
    public string Msg8 => "Play the daily puzzle with a new clue twist!";
    public string Msg9 => $"Connect the word {Subject}";
    public string Msg10 => $"Great! Now connect the word {Subject}";
    public string Msg11 => $"If you reach level {Subject}, you will unlock a {Emphasised("NEW POWER-UP")} !";

    /// <summary>
    /// The braces sit inside a string value, so interpolating this into a message leaves {0} intact
    /// for a later string.Format to fill, already wrapped in the bold and colour tags.
    /// </summary>
    static string Subject => Emphasised("{0}");

    /// <summary>In the badge colour, which reads on paper and on white cards.</summary>
    public static string Emphasised(string text) => $"<b><color={Palette.Berry.ToHex()}>{text}</color></b>";
}
