namespace Quillory;

/// <summary>The kinds of reward. The names key every reward map and the player's free tool counts.</summary>
public static class RewardType
{
    public const string Coin = "Coin";
    public const string LetterHintTool = "LetterHint";
    public const string TargetHintTool = "TargetHint";
    public const string MultiHintTool = "MultiHint";
    public const string Bee = "Bee";
    public const string ShuffleTool = "Shuffle";
    public const string SearchTool = "Search";
    public const string Theme = "Theme";

    /// <summary>The kinds that a player can hold.</summary>
    public static List<string> All { get; set; } = [LetterHintTool, TargetHintTool, MultiHintTool, Coin, Bee];
}
