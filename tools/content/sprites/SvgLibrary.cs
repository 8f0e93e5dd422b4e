/*
 * Resolves a slash-separated name to an SVG element, where the part before the first slash picks
 * an icon set, a drawing file or a template. Read does this and throws a BakeException when
 * nothing is found. Load builds on Read and pulls in borrowed sources until no outside reference
 * is left. The instance owns two icon sets, so it has to be disposed.
 */
using System.Xml.Linq;

namespace Lexora.Content;

/// <summary>Finds the SVG behind a source name: "Emoji/coin", "Glyphs/gear-fill" or one of our drawings, "Art/star".</summary>
sealed class SvgLibrary(Workspace workspace) : IDisposable
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    const int EmojiWidth = 256;
    const int GlyphWidth = 160;

    readonly IconSet emoji = new(workspace.Package("@iconify-json/fluent-emoji/icons.json"), EmojiWidth);
    readonly IconSet glyphs = new(workspace.Package("@iconify-json/ph/icons.json"), GlyphWidth);
    readonly string drawings = workspace.Content("drawings");

    public IEnumerable<string> DrawingNames => Directory.EnumerateFiles(drawings, "*.svg")
        .Select(file => $"Art/{Path.GetFileNameWithoutExtension(file)}");

    /// <summary>A document that stands alone: whatever it borrows through &lt;use href="Emoji/coin"&gt; is copied in.</summary>
    public XElement Load(string name)
    {
        var svg = Read(name);
        var borrowed = new HashSet<string>();
        // The search starts over after each link, because an added symbol may itself borrow. It
        // ends because every pass turns one link into a # reference and no source is added twice.
        while (svg.Descendants(Svg + "use").Attributes("href").FirstOrDefault(href => !href.Value.StartsWith('#')) is { } link)
        {
            string id = link.Value.Replace('/', '-');
            if (borrowed.Add(id))
            {
                var source = Read(link.Value);
                svg.AddFirst(new XElement(Svg + "symbol", new XAttribute("id", id), source.Attribute("viewBox"), source.Nodes()));
            }
            link.Value = $"#{id}";
        }
        return svg;
    }

    public void Dispose()
    {
        emoji.Dispose();
        glyphs.Dispose();
    }

    /// <summary>
    /// Only the first slash splits, so "templates/badge(Emoji/coin, 3)" reaches FillTemplate as
    /// badge, Emoji/coin and 3.
    /// </summary>
    XElement Read(string name) => name.Split('/', 2) switch
    {
        ["Emoji", var icon] => emoji.Find(icon),
        ["Glyphs", var icon] => glyphs.Find(icon),
        ["Art", var drawing] => ReadDrawing(Path.Combine(drawings, $"{drawing}.svg")),
        ["templates", var call] => FillTemplate(call.TrimEnd(')').Split(['(', ','], StringSplitOptions.TrimEntries)),
        _ => null,
    } ?? throw new BakeException($"There is no icon or drawing named \"{name}\".");

    XElement? FillTemplate(string[] call)
    {
        string? template = ReadDrawing(Path.Combine(drawings, "templates", $"{call[0]}.svg"))?.ToString();
        // The arguments replace {0}, {1} and so on, so a literal brace in a template has to be
        // doubled.
        return template == null ? null : XElement.Parse(string.Format(template, [.. call.Skip(1)]));
    }

    static XElement? ReadDrawing(string file) => File.Exists(file) ? XElement.Load(file) : null;
}
