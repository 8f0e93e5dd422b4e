namespace Lexora.Platform;

/// <summary>A login to the social network.</summary>
public sealed record AccessToken(
    string UserId, string TokenString, DateTime ExpirationTime, DateTime LastRefresh, IReadOnlyList<string> Permissions)
{
    // A record would print its secret.
    public override string ToString() => $"Access token of {UserId}";
}
