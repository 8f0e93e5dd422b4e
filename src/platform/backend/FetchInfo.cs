namespace Lexora.Platform;

/// <summary>How the last fetch of the remote configuration ended.</summary>
public sealed record FetchInfo(FetchStatus Status, DateTimeOffset FetchTime = default, DateTimeOffset ThrottledUntil = default);
