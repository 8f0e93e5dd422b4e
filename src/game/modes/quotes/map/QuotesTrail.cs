namespace Quillory;

/// <summary>How the levels are spread over the sections of the map, and which of them earn a gift.</summary>
public static class QuotesTrail
{
    /// <summary>The slots of a section: its levels, and then their gift.</summary>
    public const int SlotCount = 6;

    const int LevelsPerSection = SlotCount - 1;

    /// <summary>What each section's slots hold, from the start of the trail. A gift's slot repeats the level that earns it.</summary>
    public static List<LevelData[]> Sections(IReadOnlyList<LevelData> levels) =>
    [
        .. levels.Chunk(LevelsPerSection)
            .Select(section => HasGift(section[^1].GameLevelNumber, levels.Count) ? [.. section, section[^1]] : section),
    ];

    public static int SectionOf(int level) => (level - 1) / LevelsPerSection;

    /// <summary>A gift lies between two sections, so the very last level has none.</summary>
    public static bool HasGift(int level, int lastLevel) => level % LevelsPerSection == 0 && level < lastLevel;

    /// <summary>Saves the gift of a newly completed level as owed. Null when the level has none.</summary>
    public static SingRewardEntity? HoldGift(int level) => HasGift(level, QuotesGameHandler.Instance.MaxLevelNumber)
        ? PendingRewards.Instance.Hold(new SingRewardEntity
        {
            Title = "CompletedQuotesCategory",
            EnableDouble = true,
            RewardType = RewardType.Coin,
            RewardQuantity = ConfigHelper.Instance.RewardCoinsPerCategory,
            Remark = $"完成名言第{level}关",
            DoubleRewrdInstruction = "名言小节奖励翻倍",
        })
        : null;
}
