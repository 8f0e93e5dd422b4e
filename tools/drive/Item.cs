using System.Text.Json.Serialization;

namespace Lexora.Drive;

/// <summary>Something that a player can see. The box is in canvas units from the top left.</summary>
sealed record Item(string Name, string Text, float X, float Y, float W, float H, bool Tappable)
{
    /// <summary>Where to press it, on the canvas.</summary>
    [JsonIgnore]
    public Vector2 Aim { get; init; }
}
