namespace Lexora.Simulated;

/// <summary>A purchase that the simulated store has taken payment for.</summary>
sealed record Order(string Id, string ProductId, string Token, DateTime Time, bool IsConsumable)
{
    /// <summary>The game has had its frame to grant the order. Until then it is reported again at every start.</summary>
    public bool IsDelivered { get; set; }
}
