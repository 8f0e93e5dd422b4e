using SkiaSharp;

namespace Nimbro.Media;

/// <summary>Blurs a picture once, off the stage.</summary>
public sealed class GaussianBlur(SKImage texture)
{
    // A Gaussian has all but died away at three deviations.
    const float DeviationsPerRadius = 3;

    public SKImage Process(int radial)
    {
        var sigma = radial / DeviationsPerRadius;
        using var surface = SKSurface.Create(new SKImageInfo(texture.Width, texture.Height));
        using var filter = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp, null, texture.Info.Rect);
        using var paint = new SKPaint { ImageFilter = filter };
        surface.Canvas.DrawImage(texture, 0, 0, SKSamplingOptions.Default, paint);
        return surface.Snapshot();
    }
}
