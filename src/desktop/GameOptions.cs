namespace Lexora.Desktop;

/// <summary>How one run of the game is set up.</summary>
public sealed record GameOptions(string DataFolder)
{
    public const string WordGridMode = "word-grid";
    public const string WordGridDailyMode = "word-grid-daily";

    /// <summary>A back end running elsewhere. Without one, the game starts its own.</summary>
    public Uri? Server { get; init; }

    public bool Offline { get; init; }

    /// <summary>Settings and configuration keys that are replaced for this run.</summary>
    public IReadOnlyDictionary<string, string> Overrides { get; init; } = new Dictionary<string, string>();

    /// <summary>What the play button starts in place of the crossword, if anything.</summary>
    public string? Mode { get; init; }

    /// <summary>The word grid counts in the same passed level and daily history as the crossword, so it has a profile of its own.</summary>
    public string ProfileFolder => Mode is null ? DataFolder : Path.Combine(DataFolder, WordGridMode);
}
