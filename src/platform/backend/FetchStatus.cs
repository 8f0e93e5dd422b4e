namespace Lexora.Platform;

/// <summary>The outcome of a fetch; a failure comes with its reason.</summary>
public enum FetchStatus
{
    Pending,
    Success,
    Throttled,
    Error,
}
