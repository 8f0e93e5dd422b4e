using System.Text.RegularExpressions;

namespace Lexora.Content;

/// <summary>A line of content/sprites.txt: the name to bake, the icon or drawing it shows, and perhaps its width.</summary>
sealed partial record SpriteEntry(string Name, string Source, int? Width = null)
{
    /// <summary>Reads the list. A name given twice keeps its widest entry, so that merged lists need no tidying.</summary>
    public static IEnumerable<SpriteEntry> ParseList(IEnumerable<string> lines) => lines
        .Select(line => line.Split('#')[0].Trim())
        .Where(line => line.Length > 0)
        .Select(Parse)
        .OrderByDescending(entry => entry.Width)
        .DistinctBy(entry => entry.Name);

    static SpriteEntry Parse(string line)
    {
        var match = Line().Match(line);
        if (!match.Success)
            throw new BakeException($"sprites.txt: \"{line}\" is not of the form \"Name [= Source] [width]\".");
        var (name, source, width) = (match.Groups["name"], match.Groups["source"], match.Groups["width"]);
        return new SpriteEntry(name.Value, (source.Success ? source : name).Value, width.Success ? int.Parse(width.Value) : null);
    }

    [GeneratedRegex(@"^(?<name>\w[\w/-]*)(\s*=\s*(?<source>\w[\w/-]*(\(.*\))?))?(\s+(?<width>[1-9]\d{1,3}))?$")]
    private static partial Regex Line();
}
