namespace Lexora.Platform;

/// <summary>How a login, a graph request or a share ended.</summary>
public sealed record SocialResult
{
    public bool Cancelled { get; init; }

    /// <summary>Empty unless it failed.</summary>
    public string Error { get; init; } = "";

    public string RawResult { get; init; } = "";

    /// <summary>Of a share, where the network tells it.</summary>
    public string? PostId { get; init; }

    public bool Succeeded => !Cancelled && Error.Length == 0;
}
