using SkiaSharp;

namespace Lexora.Engine;

/// <summary>
/// A picture that can be painted at any size. Images show it through rasters made at the window's scale, so painting may
/// be slow: it happens once for each size, on a worker.
/// </summary>
public abstract class Sprite(string name)
{
    /// <summary>How a picture is scaled into a raster: smoothly, through its smaller copies when it shrinks.</summary>
    private protected static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    static Sprite() => Rasteriser.Configure();

    public string Name { get; set; } = name;

    /// <summary>The natural size; only its proportions matter to most users.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>How far the picture reaches beyond its rectangle, as a shadow does.</summary>
    public virtual float Bleed => 0;

    /// <summary>Covers every pixel of its rectangle, so nothing behind it needs drawing.</summary>
    public virtual bool IsOpaque => false;

    /// <summary>Adapts to any proportions instead of being stretched, so it is never fitted into a rectangle.</summary>
    public virtual bool IsElastic => false;

    /// <summary>A vector picture; <paramref name="paint"/> draws from (0, 0) to the given size with y down, on any thread.</summary>
    public static Sprite Drawn(string name, Vector2 size, Action<SKCanvas> paint, bool opaque = false) =>
        new DrawnSprite(name, size, paint, opaque);

    /// <summary>Decodes PNG or JPEG bytes; null if they are not a picture.</summary>
    public static Sprite? Decode(ReadOnlySpan<byte> bytes, string name = "")
    {
        using var data = SKData.CreateCopy(bytes);
        using var encoded = bytes.IsEmpty ? null : SKImage.FromEncodedData(data);
        return encoded?.ToRasterImage(ensurePixelData: true) is { } image ? FromImage(image, name) : null;
    }

    public static Sprite FromImage(SKImage image, string name = "") => new BitmapSprite(name, image);

    /// <summary>Paints into a rectangle of a canvas whose y points down.</summary>
    public abstract void Paint(SKCanvas canvas, SKRect rect);

    /// <summary>The same picture with its border kept at natural size while the middle stretches.</summary>
    public Sprite NineSliced(Insets border) => new SlicedSprite(this, border);

    /// <summary>Makes the raster for an image of that size on a worker, so that showing it costs no frame.</summary>
    public Task Prepare(Vector2 size)
    {
        var key = RasterKey.For(this, size, new Vector2(Stage.PixelsPerUnit), null);
        return Workers.Run(() => { RasterCache.GetOrBake(key); });
    }

    /// <summary>Frees the rasters of a large picture that will not be shown again soon.</summary>
    public void Unload() => RasterCache.Remove(this);

    /// <summary>A new raster of the picture; the caller disposes it.</summary>
    public SKImage ToImage(int width, int height) => new RasterKey(this, Size, width, height, null).Bake();
}
