namespace Lexora.Platform;

/// <summary>The link through which the social network opened the game.</summary>
public sealed record AppLink(string RawResult, string? Ref = null, string? TargetUrl = null, string? Url = null);
