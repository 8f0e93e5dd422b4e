namespace Quillory;

/// <summary>Small questions about levels and nodes, and the starts that hand configuration values to features.</summary>
public static partial class ExtensionMethod
{
    /// <summary>Quests, secret words, the piggy bank and the score count only crosswords, whatever the lineup.</summary>
    public static bool IsMainGame(this ActiveLevel level) => level.GameCategory == CrossGameNormalHandler.Instance.Category;

    public static string ToStr(this Color color) => $"{color.R},{color.G},{color.B},{color.A}";

    /// <summary>The child of that name; failing that, the first found by asking each child in turn.</summary>
    public static Node? GetChild(this Node parentTF, string childName) =>
        parentTF.Children.FirstOrDefault(child => child.Name == childName)
        ?? parentTF.Children.Select(child => child.GetChild(childName)).FirstOrDefault(found => found is not null);

    public static void Start(this PiggyBankManager manager) => manager.Initial(new PiggyBankParameters
    {
        ProductId = ResPath.PiggyBankProductId,
        StartLevel = ConfigHelper.Instance.ShowPiggyBankMinLevel,
        MaxCoins = ConfigHelper.Instance.PiggyBankMaxCoins,
        CoinIncreaseUnit = ConfigHelper.Instance.PiggyBankCoinPerLevel,
    });

    public static void Start(this GroupLeaderboardManager manager) => manager.Initial(new GroupLeaderboardParameters
    {
        StartLevel = ConfigHelper.Instance.UnlockGroupLeaderboardLevel,
        ValidTime = ConfigHelper.Instance.GroupLeaderboardValidTime,
        TotalUsers = ConfigHelper.Instance.GroupLeaderboardTotalUsers,
        RenewInterval = ConfigHelper.Instance.GroupLeaderboardRenewInterval,
        LevelInterval = ConfigHelper.Instance.GroupLeaderboardLevelInterval,
    });

    public static void Start(this QuestsManager manager) => manager.Initial(new QuestsParameters
    {
        StartLevel = ConfigHelper.Instance.StartQuestLevel,
        RenewInterval = ConfigHelper.Instance.DailyQuestRenewInterval,
    });
}
