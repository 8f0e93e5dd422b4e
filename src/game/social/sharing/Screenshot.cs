using SkiaSharp;

namespace Quillory;

/// <summary>Pictures of a part of the canvas, at the window's resolution.</summary>
public static class Screenshot
{
    /// <summary>The pixels that an area of the canvas covers, as far as it lies on the canvas.</summary>
    public static SKRectI PixelsOf(Rect area, float pixelsPerUnit)
    {
        var canvas = SKRect.Create(Stage.Width, Stage.Height);
        var part = SKRect.Create(area.Min.X + canvas.MidX, canvas.MidY - area.Max.Y, area.Size.X, area.Size.Y);
        part.Intersect(canvas);
        return SKRectI.Round(SKMatrix.CreateScale(pixelsPerUnit, pixelsPerUnit).MapRect(part));
    }

    /// <summary>Writes a PNG without transparency, replacing the file.</summary>
    public static void Save(Rect area, string file)
    {
        var whole = PixelsOf(Stage.Bounds, Stage.PixelsPerUnit);
        var pixels = PixelsOf(area, Stage.PixelsPerUnit);
        Log.Info(nameof(Screenshot), $"x:{pixels.Left},y:{pixels.Top},width:{pixels.Width},height:{pixels.Height}");

        using var screen = Stage.Capture(whole.Width, whole.Height);
        using var picture = new SKBitmap(pixels.Width, pixels.Height, isOpaque: true);
        using (var canvas = new SKCanvas(picture))
            canvas.DrawImage(screen, -pixels.Left, -pixels.Top, SKSamplingOptions.Default);
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100) ?? throw new IOException("The picture is empty.");
        FileHelper.WriteBytes(file, png.AsSpan());
    }
}
