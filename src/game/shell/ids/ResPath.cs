/*
 * Builds the paths and product ids that depend on the host and the configuration, beside fixed
 * resource names. The paths and ids are computed at each read, so they follow the current values
 * of Host and ConfigHelper. CreateFolders makes the data folder and its download folders, and has
 * to run before code that expects them to exist.
 */
namespace Quillory;

/// <summary>The fixed names of folders, resources, sounds and special products.</summary>
public static partial class ResPath
{
    public const string WordLibraryFileName = "WordLibrary";
    public const string BonusWordsFileName = "ExtraWords";
    public const string SecretFileName = "SecretWords";
    public const string LevelDataRootDir = "LevelFiles/";
    /// <summary>
    /// Comes to "LevelFiles/Backup/"; the closing slash lets a file name be appended directly.
    /// </summary>
    public const string LevelBackupDir = LevelDataRootDir + "Backup/";

    public const string InnerHeadImagesName = "Images/SpriteSheets/InnerHeadImages";
    public const string CharactersImagePath = "Images/SpriteSheets/Characters";
    public const string QuestSpriteName = "Images/SpriteSheets/Quests";
    public const string StoreItemImageRootPath = "Images/StoreImages/";
    public const string RemoveAdsImage = StoreItemImageRootPath + "RemoveAds";
    public const string GiftPackageDefaultImage = StoreItemImageRootPath + "GiftPackage";

    /// <summary>Marks an avatar address as the name of a built-in picture.</summary>
    public const string InnerHeadImageNamePrefix = "Inner:";
    public const string RewardNumberPrefix = "+";

    public static string ResourcesRootDir => Host.DataFolder + "/";

    public static string StreamingAssetsPath => Host.StreamingAssetsFolder + "/";

    public static string AppConfigFileFullName => ResourcesRootDir + "conf";

    public static string DownLoadLevelDataPath => ResourcesRootDir + "Levels/";

    public static string DownloadImagePath => ResourcesRootDir + "Images/";

    public static string DownLoadBackgroundPath => ResourcesRootDir + "BI/";

    /// <summary>
    /// The prefix is joined without a separator, so it must bring its own if one is wanted.
    /// </summary>
    public static string DailyPuzzleVipProductId => ConfigHelper.Instance.ProductSkuIdprefix + "daily_vip";

    public static string RemoveAdsProductId => ConfigHelper.Instance.ProductSkuIdprefix + "remove_ads";

    public static string PiggyBankProductId => ConfigHelper.Instance.ProductSkuIdprefix + "piggy_bank";

    public static void CreateFolders()
    {
        foreach (var folder in new[] { ResourcesRootDir, DownloadImagePath, DownLoadBackgroundPath, DownLoadLevelDataPath })
        {
            // The try stands inside the loop, so a folder that fails is logged and the remaining
            // ones are still attempted.
            try
            {
                // Does nothing when the folder already exists, so repeated calls do no harm.
                Directory.CreateDirectory(folder);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Error(nameof(ResPath), error.ToString());
            }
        }
    }
}
