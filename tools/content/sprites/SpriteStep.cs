/*
 * Renders the listed icons and the drawings to PNG files through a cache kept between bakes. Run
 * merges both sources into one entry per name, then in parallel loads each SVG, rasterises it only
 * if the cache lacks it, and copies the result into the new assets. The library stays open until
 * all entries are done.
 */
namespace Lexora.Content;

/// <summary>Bakes every drawing, and every icon listed in content/sprites.txt, to a PNG file.</summary>
sealed class SpriteStep : IBakeStep
{
    const string OwnCode = "tools/content/sprites";

    public string Name => "sprites";

    public IEnumerable<string> Inputs => ["content/sprites.txt", "content/drawings", OwnCode];

    public IEnumerable<string> Outputs => ["Sprites"];

    public void Run(Workspace workspace)
    {
        using var library = new SvgLibrary(workspace);
        var rasteriser = new SvgRasteriser(workspace.Package(FontStep.BlackFont));
        // Drawings come after the list, so a listed entry of the same name wins unless only the
        // drawing's has a width.
        var entries = SpriteEntry.ParseList(File.ReadLines(workspace.Content("sprites.txt")).Concat(library.DrawingNames));

        // Pictures are cached by what they show, so that adding one icon does not redraw hundreds.
        string cache = Directory.CreateDirectory(workspace.State("sprites")).FullName;
        // Hashing this folder's code into every key makes a change to the rendering redraw all
        // pictures.
        string version = Fingerprint.OfPaths(workspace.Root, [OwnCode]);
        Parallel.ForEach(entries, entry =>
        {
            var svg = library.Load(entry.Source);
            int width = entry.Width ?? (int?)svg.Attribute("width") ?? throw new BakeException($"{entry.Source} has no width.");
            string cached = Path.Combine(cache, Fingerprint.OfText($"{version} {entry.Name} {width} {svg}"));
            if (!File.Exists(cached))
            {
                // Written under another name and then moved, so that an interrupted write never
                // leaves a partial picture that File.Exists would accept.
                File.WriteAllBytes($"{cached}.new", rasteriser.ToPng(svg, width));
                File.Move($"{cached}.new", cached);
            }
            File.Copy(cached, workspace.NewAsset($"Sprites/{entry.Name}.png"));
        });
    }
}
