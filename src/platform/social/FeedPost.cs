namespace Lexora.Platform;

/// <summary>A post for a feed on the social network; with no recipient, the player's own.</summary>
public sealed record FeedPost(
    string ToId, Uri Link, string LinkName, string Caption, string Description, Uri Picture, string MediaSource);
