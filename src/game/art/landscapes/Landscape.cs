using SkiaSharp;

namespace Quillory;

/// <summary>
/// Paints a theme's picture from its design, 1080 by 1920 with y down. A design always gives the same picture, at any scale
/// and on any thread.
/// </summary>
public sealed partial class Landscape
{
    public const float Width = 1080;
    public const float Height = 1920;
    public const float VistaHeight = 980;

    /// <summary>Shapes run this far past the sides, so that their softened edges stay out of the picture.</summary>
    const float Bleed = 12;

    static readonly SKColor Candlelight = new(0xFFFFFDE6);
    static readonly SKColor Lamplight = new(0xFFFFD98A);

    readonly ThemeDesign design;
    readonly LandscapePalette palette;
    readonly LandscapeSun sun;
    readonly Easel easel;
    Random random;

    Landscape(SKCanvas canvas, ThemeDesign design)
    {
        this.design = design;
        palette = design.Palette;
        sun = design.Sun;
        easel = new Easel(canvas);
        random = new Random(design.Seed);
    }

    SKColor Sunlight => design.Light ? palette.Haze.Mix(SKColors.White, 0.85f) : palette.Haze.Mix(Candlelight, 0.8f);

    /// <summary>The side of the picture that the sun leaves free: -1 for the left, 1 for the right.</summary>
    int FreeSide => sun.X >= Width / 2 ? -1 : 1;

    public static void Paint(SKCanvas canvas, ThemeDesign design) => Paint(canvas, design, SKRect.Create(Width, Height));

    /// <summary>The sky and far skyline, with a glow in the middle in place of the sun: a setting for a prize.</summary>
    public static void PaintVista(SKCanvas canvas, ThemeDesign design)
    {
        var setting = design with
        {
            Sun = new LandscapeSun(Width / 2, 980, 0),
            Trees = TreeKind.None,
            Landmark = Landmark.None,
            Scenery = design.Scenery & (Scenery.Stars | Scenery.Clouds | Scenery.Snowcaps),
        };
        Paint(canvas, setting, SKRect.Create(0, 250, Width, VistaHeight));
    }

    /// <summary>Paints a region of the picture, with its top left corner at the canvas's origin.</summary>
    public static void Paint(SKCanvas canvas, ThemeDesign design, SKRect region)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(-region.Left, -region.Top);
        canvas.ClipRect(region);
        var landscape = new Landscape(canvas, design);
        landscape.PaintSky();
        landscape.PaintLand();
        landscape.PaintAir();
    }

    /// <summary>Paints a touch if the design has it, from chance of its own, so that adding one moves nothing else.</summary>
    void Touch(Scenery touch, Action paint)
    {
        if (!Has(touch))
            return;
        var shared = random;
        random = new Random(design.Seed * 7919 + (int)touch);
        paint();
        random = shared;
    }

    bool Has(Scenery touch) => design.Scenery.HasFlag(touch);

    float Between(float low, float high) => float.Lerp(low, high, random.NextSingle());

    bool Toss() => random.Next(2) == 0;

    /// <summary>The x that lies so far in from the left (-1) or right (1) edge.</summary>
    static float FromEdge(int side, float inset) => side < 0 ? inset : Width - inset;

    static float Smooth(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Two summed sines between -1 and 1, the longer of about the given wavelength.</summary>
    Func<float, float> Swell(float wavelength)
    {
        float slow = MathF.Tau / (wavelength * Between(0.85f, 1.2f));
        float quick = slow * Between(1.9f, 2.5f);
        var (slowPhase, quickPhase) = (Between(0, MathF.Tau), Between(0, MathF.Tau));
        return x => 0.76f * MathF.Sin(x * slow + slowPhase) + 0.24f * MathF.Sin(x * quick + quickPhase);
    }
}
