namespace Lexora.Simulated;

/// <summary>A product as the developer has entered it in the store.</summary>
public sealed record Listing(string Title, decimal Dollars);
