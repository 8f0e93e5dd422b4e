using Nimbro.Media;
using SkiaSharp;

namespace Nimbro.Tools;

/// <summary>Picture utilities.</summary>
public static class ImageHelper
{
    /// <summary>
    /// The sprite as PNG bytes, or only an area of it (in pixels from its bottom left); null when nothing is left.
    /// </summary>
    public static byte[]? ToPNG(Sprite sprite, Rect? area = null)
    {
        var whole = new Rect(Vector2.Zero, sprite.Size);
        var cut = whole.Intersection(area ?? whole);
        if (cut.Width < 1 || cut.Height < 1)
            return null;
        using var image = sprite.ToImage((int)whole.Width, (int)whole.Height);
        var top = (int)(whole.Height - cut.Max.Y);
        using var part = image.Subset(SKRectI.Create((int)cut.Min.X, top, (int)cut.Width, (int)cut.Height));
        using var png = part.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }

    /// <summary>A blurred copy, which the caller disposes.</summary>
    public static SKImage FastGaussianBlur(SKImage texture, int radial) => new GaussianBlur(texture).Process(radial);
}
