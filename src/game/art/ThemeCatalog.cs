using SkiaSharp;

namespace Quillory;

/// <summary>Turns the designs of themes.json into themes. No picture is painted before it is needed.</summary>
public static class ThemeCatalog
{
    static readonly SKRect ThumbnailRegion = SKRect.Create(0, 420, Landscape.Width, 1440);

    /// <summary>The designs in the order in which they are unlocked.</summary>
    public static IReadOnlyList<ThemeDesign> LoadDesigns() =>
        ThemeDesign.ParseList(Assets.Text("themes") ?? throw new FileNotFoundException("The assets lack themes.json."));

    static Task<IReadOnlyList<ThemeDesign>>? reading;

    /// <summary>
    /// Reads the designs on a worker, so that parsing them, and compiling the parser, is done by the time the scene
    /// is built. The next <see cref="Create()"/> takes what it read.
    /// </summary>
    public static void StartReading() => reading ??= Workers.Run(LoadDesigns);

    public static List<Theme> Create() =>
        [.. (Interlocked.Exchange(ref reading, null)?.GetAwaiter().GetResult() ?? LoadDesigns()).Select(Create)];

    /// <summary>Paints a theme's landscape on a worker, so that the frame that first shows it has only to copy it.</summary>
    public static Task Prepare(Theme theme) =>
        theme.themeItems.Find(item => item.id == SkinId.Background)?.element.sprite?.Prepare(Stage.Size) ?? Task.CompletedTask;

    static Theme Create(ThemeDesign design, int index) => new()
    {
        Id = design.Id,
        Name = design.Name,
        IsLightBkg = design.Light,
        SortIndex = index,
        IsLocked = index > 0,
        Thumbnail = Sprite.Drawn(design.Id, new Vector2(ThumbnailRegion.Width, ThumbnailRegion.Height),
            canvas => Landscape.Paint(canvas, design, ThumbnailRegion), opaque: true),
        themeItems = ThemeElements.For(design),
    };
}
