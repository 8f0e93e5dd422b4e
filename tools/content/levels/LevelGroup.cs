using System.Text.Json.Serialization;

namespace Lexora.Content;

/// <summary>A named run of levels; a level file is an array of these.</summary>
public sealed record LevelGroup<TLevel>(
    [property: JsonPropertyName("a")] string Name,
    [property: JsonPropertyName("l")] IReadOnlyList<TLevel> Levels);
