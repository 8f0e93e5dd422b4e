using SkiaSharp;

namespace Nimbro.Effects;

/// <summary>Sweeps a broad band of light, trailed by a thin one, across the image beside it.</summary>
public class ScanLight : BaseBehaviour
{
    const float MaxLength = 0.5f;

    // The light starts half a width before the picture and ends half a width behind it.
    const float WidthsTravelled = 2;

    public Image? targetImage;
    public Color color = Color.White;
    public float lightScale = 0.8f;

    /// <summary>In widths of the picture a second.</summary>
    public float speed = 2;

    /// <summary>The squares of the bands' half widths, in widths of the picture.</summary>
    public float largeWidth = 0.003f;
    public float littleWidth = 0.0003f;

    /// <summary>The slant, from 0 to 1.</summary>
    public float skewRadio = 0.2f;

    /// <summary>The distance between the bands, from 0 to 0.5.</summary>
    public float length = 0.1f;

    public void PlayOneTime(float duration)
    {
        if ((targetImage ?? Node.Get<Image>()) is not { } image || duration <= 0)
            return;
        image.ShineBand = CreateBands();
        Tween.Value(0, duration, duration, elapsed => image.Shine = elapsed * speed / WidthsTravelled, Ease.Linear, image)
            .OnComplete(() => image.Shine = null);
    }

    SKShader CreateBands()
    {
        skewRadio = Math.Clamp(skewRadio, 0, 1);
        length = Math.Clamp(length, 0, MaxLength);
        using var broad = CreateBand(0, largeWidth);
        using var thin = CreateBand(-length, littleWidth);
        return SKShader.CreateCompose(broad, thin);
    }

    SKShader CreateBand(float centre, float squaredHalfWidth)
    {
        var half = MathF.Sqrt(squaredHalfWidth);
        return SKShader.CreateLinearGradient(
            new SKPoint(centre - half, -half * skewRadio), new SKPoint(centre + half, half * skewRadio),
            [color.WithAlpha(0), color.Faded(lightScale), color.WithAlpha(0)], SKShaderTileMode.Clamp);
    }
}
