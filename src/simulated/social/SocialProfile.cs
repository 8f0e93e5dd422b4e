namespace Lexora.Simulated;

/// <summary>A made-up member of the simulated social network.</summary>
public sealed record SocialProfile(string Id, string Name);
