using System.Text.Json;

namespace Quillory;

/// <summary>An entry of themes.json: all that a theme's pictures and colours are made from.</summary>
/// <param name="Id">Stored in saves, so it must never change.</param>
/// <param name="Light">Whether the sky is bright enough to need dark text.</param>
public sealed record ThemeDesign(
    string Id, string Name, bool Light, int Seed, Landform Landform, LandscapeSun Sun, LandscapePalette Palette,
    TreeKind Trees = TreeKind.None, Landmark Landmark = Landmark.None, Scenery Scenery = Scenery.None)
{
    public static IReadOnlyList<ThemeDesign> ParseList(string json) =>
        JsonSerializer.Deserialize(json, ThemeDesignJson.Default.ThemeDesignArray) ?? [];
}
