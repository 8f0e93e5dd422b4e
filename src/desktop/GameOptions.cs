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

    /// <summary>A mode to open once the game has started, or null for the home screen.</summary>
    public string? Mode { get; init; }
}
