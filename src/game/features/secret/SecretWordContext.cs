using System.Text.Json.Serialization;

namespace Quillory;

/// <summary>The secret word that is being collected, and what came before it. Saved as JSON under these member names.</summary>
public sealed class SecretWordContext
{
    public bool HasCompleted { get; set; }

    public string? CurrentWord { get; set; }

    /// <summary>The distinct letters of the word.</summary>
    public HashSet<char> CurrentLetters { get; set => field = value ?? []; } = [];

    public HashSet<char> FoundCharacters { get; set => field = value ?? []; } = [];

    public string RewardType { get; set => field = value ?? ""; } = "";

    public int RewardQuantity { get; set; }

    /// <summary>The word's reward has been handed to its popup.</summary>
    public bool HasCollectReward { get; set; }

    /// <summary>The words completed over the whole game.</summary>
    public int FoundTotalNum { get; set; }

    /// <summary>The words chosen most recently, newest first.</summary>
    public List<string> LastFoundWords { get; set => field = value ?? []; } = [];

    [JsonIgnore]
    public bool HasWord => !string.IsNullOrEmpty(CurrentWord);

    /// <summary>The letters of the word that are still missing and occur in that text.</summary>
    public char[] MissingLettersIn(string text) => [.. CurrentLetters.Intersect(text).Except(FoundCharacters)];

    public RewardEntity CreateReward() =>
        new() { Title = "SecretWord", Remark = "找到秘密单词", RewardType = RewardType, RewardQuantity = RewardQuantity };

    /// <summary>A copy that keeps the word when this record moves on to the next.</summary>
    public SecretWordContext Snapshot() => new()
    {
        CurrentWord = CurrentWord,
        CurrentLetters = [.. CurrentLetters],
        FoundCharacters = [.. FoundCharacters],
        RewardType = RewardType,
        RewardQuantity = RewardQuantity,
    };
}
