namespace Quillory;

/// <summary>What the player is told about a quote that cannot be played.</summary>
/// <param name="Message">The reason.</param>
/// <param name="SendsBack">No new quote is open, so the player is offered the crosswords rather than shown a toast.</param>
public sealed record QuotesRefusal(string Message, bool SendsBack = false);
