namespace Quillory;

/// <summary>The kinds of message that the top banner shows; the kind decides how long it stays.</summary>
public static class MessageType
{
    public const string RepeatFoundExtraWord = "RepeatFoundExtraWord";
    public const string VipRewardsRemard = "VipRewardsRemard";
    public const string AllLettersRevealed = "AllLettersRevealed";
    public const string NoNeedUseShuffle = "NoNeedUseShuffle";
    public const string QuestThirtyPercent = "QuestThirtyPercent";
    public const string QuestSixtyPercent = "QuestSixtyPercent";
    public const string QuestCompleted = "QuestCompleted";
    public const string QuotesGameUnlocked = "QuotesGameUnlocked";
}
