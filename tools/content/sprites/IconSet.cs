using System.Text.Json;
using System.Xml.Linq;

namespace Lexora.Content;

/// <summary>The icons of one Iconify package.</summary>
sealed class IconSet(string file, int bakedWidth) : IDisposable
{
    readonly Lazy<JsonDocument> document = new(() => JsonDocument.Parse(File.ReadAllBytes(file)));

    /// <summary>The icon as an SVG document, or null when the set has none of that name.</summary>
    public XElement? Find(string name)
    {
        var set = document.Value.RootElement;
        if (!set.GetProperty("icons").TryGetProperty(name, out var icon))
            return null;
        int Side(string key) => (icon.TryGetProperty(key, out var own) ? own : set.GetProperty(key)).GetInt32();
        // Single-colour icons are baked white, which any tint multiplies into itself.
        string? body = icon.GetProperty("body").GetString()?.Replace("currentColor", "#fff");
        return XElement.Parse(
            $"""<svg xmlns="{SvgLibrary.Svg}" width="{bakedWidth}" viewBox="0 0 {Side("width")} {Side("height")}">{body}</svg>""");
    }

    public void Dispose()
    {
        if (document.IsValueCreated)
            document.Value.Dispose();
    }
}
