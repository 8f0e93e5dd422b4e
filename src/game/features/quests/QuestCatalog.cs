/*
 * Builds quests from fixed data and works out what a finished stage pays. BuiltIn gives the
 * untimed quests, while Rotating and WatchVideo go through Timed, which turns a quest into a daily
 * one whose clock starts at the call. HandOutDailyQuests in QuestsManager picks the rotation index
 * and adds both timed quests together. Each call builds new objects, so progress on one quest does
 * not reach another.
 */
namespace Quillory;

/// <summary>Every quest there is, and what its stages pay.</summary>
public static class QuestCatalog
{
    /// <summary>
    /// HandOutDailyQuests wraps its index at this count, so a hunt added to Rotating is reached
    /// only if this grows with it.
    /// </summary>
    public const int RotationLength = 4;

    const string Coin = RewardType.Coin;
    const string Letter = RewardType.LetterHintTool;
    const string Target = RewardType.TargetHintTool;

    /// <summary>
    /// The numbers in StageDetail are stages, step and stages already done: new(500, 10, 0) asks
    /// for 10, 20, 30 levels and so on, counted from the quest's start. The login quest names a
    /// goal function instead, and its two strings must match a key in QuestStage.GoalFunctions, or
    /// the goal becomes int.MaxValue.
    /// </summary>
    public static QuestEntity[] BuiltIn() =>
    [
        new()
        {
            Id = "2", Name = "Level", Title = "ENJOY THE GAME", Describe = "Complete {0} levels.",
            TrigerId = TriggerId.CompleteLevels, HeadImageName = "NLevelsCompleted", ShowInGame = false,
            StageDetail = new(500, 10, 0) { Reward = CoinsAnd(10, Letter) },
        },
        new()
        {
            Id = "3", Name = "CollectCombos", Title = "COLLECT COMBOS", Describe = "Collect {0} combos.",
            TrigerId = TriggerId.CollectCombos, HeadImageName = "Combo", ShowInGame = false,
            StageDetail = new(200, 100, 0) { Reward = CoinsAnd(15, Letter) },
        },
        new()
        {
            Id = QuestsManager.LoginQuestId, Name = "Login", Title = "A SPIRITUAL JOURNEY", Describe = "Play {0} days in a row.",
            TrigerId = TriggerId.Login, HeadImageName = "Login", ShowInGame = false,
            StageDetail = new(200, "Quillory.QuestsManager", "CalculateStageNumber") { Reward = CoinsAnd(50, Letter) },
        },
    ];

    /// <summary>The word hunt at that place in the rotation, beginning now.</summary>
    public static QuestEntity Rotating(int index) => index switch
    {
        0 => FindWords("11", "FindITLWords", "Find {0} answer words starting with I,T or L.",
            TriggerId.WordStartWithITL, "ITL", 16, CoinsAnd(5, Target), 2),
        1 => FindWords("12", "FindMOPWords", "Find {0} answer words starting with M,O or P.",
            TriggerId.WordStartWithMOP, "MOP", 15, CoinsAnd(5, Letter), 2),
        2 => FindWords("13", "FindDGNWords", "Find {0} answer words starting with D,G or N.",
            TriggerId.WordStartWithDGN, "DGN", 15, CoinsAnd(5, Letter), 5),
        _ => FindWords("10", "LengthFive", "Find {0} answer words with length 5.",
            TriggerId.WordLengthWithFive, "FiveLength", 12, CoinsAnd(10, Letter), 2),
    };

    public static QuestEntity WatchVideo() => Timed(8, new()
    {
        Id = QuestsManager.WatchAdQuestId,
        Name = "WatchVideo",
        Title = "WATCH VIDEO",
        Describe = "Watch {0} videos.",
        TrigerId = TriggerId.WatchAd,
        HeadImageName = "WatchAd",
        ShowInGame = false,
        OrderIndex = 10,
        StageDetail = new(1, 5, 0) { Reward = CoinsAnd(20, Letter) },
    });

    /// <summary>What a stage pays. It is sized to the player, and so need not be the reward that the quest's row shows.</summary>
    public static Dictionary<string, int> Payout(QuestEntity quest, UserProperty player)
    {
        // The login arm must stay above the Common arm: that quest is Common too, and the first
        // match wins.
        var (stuck, struggling, cruising, usual) = quest switch
        {
            { Id: QuestsManager.LoginQuestId } => (30, 20, 25, Only(Letter, 1)),
            { QuestType: QuestType.Common } => (30, 15, 10, Only(Coin, 25)),
            { Id: QuestsManager.WatchAdQuestId } => (20, 20, 20, Only(Letter, 1)),
            _ => (25, 10, 10, Only(Coin, 25)),
        };
        // For a level stage, a new user gets 15 coins and a letter hint; a player in the last arm
        // gets 10 coins if IsEasy is true and 25 if not.
        return player.UserType switch
        {
            UserType.ExtremelyDifficult => CoinsAnd(stuck, Target),
            UserType.NewUser or UserType.Difficult or UserType.MildDifficult => CoinsAnd(struggling, Letter),
            _ => player.IsEasy ? Only(Coin, cruising) : usual,
        };
    }

    static QuestEntity FindWords(
        string id, string name, string task, int trigger, string image, int goal, Dictionary<string, int> reward, int hours) =>
        Timed(hours, new()
        {
            Id = id,
            Name = name,
            Title = "FIND WORDS",
            Describe = task,
            TrigerId = trigger,
            HeadImageName = image,
            OrderIndex = 100,
            StageDetail = new(1, goal, 0) { Reward = reward },
        });

    static QuestEntity Timed(int hours, QuestEntity quest)
    {
        // One reading of the clock sets both ends, so they lie exactly the given hours apart: 8
        // hours begun at 10:00 end at 18:00.
        var now = CommHelper.Now;
        (quest.QuestType, quest.EnableTimer) = (QuestType.Daily, true);
        (quest.ValidTime, quest.BeginTime, quest.EndTime) = (hours, now, now.AddHours(hours));
        return quest;
    }

    static Dictionary<string, int> Only(string kind, int amount) => new() { [kind] = amount };

    /// <summary>
    /// The tool must not be Coin, as the second entry would replace the coin count with 1.
    /// </summary>
    static Dictionary<string, int> CoinsAnd(int coins, string tool) => new() { [Coin] = coins, [tool] = 1 };
}
