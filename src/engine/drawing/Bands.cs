using SkiaSharp;

namespace Lexora.Engine;

/// <summary>
/// Paints a frame on several cores at once. Its drawing is recorded, which costs little, and then played back once for
/// each band of rows, all bands at the same time, straight into the surface's pixels.
/// </summary>
sealed class Bands
{
    // A band much thinner than this repeats more than it saves.
    const int FewestRows = 96;

    readonly SKSurface target;
    readonly SKPictureRecorder recorder = new();
    readonly SKSurface?[] surfaces;
    readonly SKPixmap pixels = new();
    readonly Action<int> paintBand;
    SKRectI painted;
    nint address, picture;
    int count;

    // Whatever a frame hands the crew is made once, so that painting in bands allocates nothing.
    Bands(SKSurface target, SKSurface?[] surfaces)
    {
        (this.target, this.surfaces) = (target, surfaces);
        paintBand = PaintBand;
    }

    /// <summary>At most that many bands, for a surface whose pixels lie in memory; null if there is no use in them.</summary>
    public static Bands? For(SKSurface target, int count)
    {
        using var pixels = target.PeekPixels();
        return count >= 2 && pixels is not null ? new Bands(target, new SKSurface[count]) : null;
    }

    /// <summary>The canvas that records what is to be painted within those pixels, in the surface's own coordinates.</summary>
    /// <param name="repainted">A part of them that will be painted over whole.</param>
    public SKCanvas Begin(SKRectI area, SKRectI repainted)
    {
        painted = area;
        Claim(repainted);
        return Resume();
    }

    /// <summary>Goes on recording for the same pixels, after <see cref="Paint"/> has painted what came before.</summary>
    public SKCanvas Resume() => recorder.BeginRecording(target.Canvas.DeviceClipBounds);

    /// <summary>Paints all that was recorded since <see cref="Begin"/>, and returns when every band is done.</summary>
    public void Paint()
    {
        picture = Recording.End(recorder);
        try
        {
            count = Math.Clamp(painted.Height / FewestRows, 1, surfaces.Length);
            if (count == 1)
                PaintRows(target.Canvas, painted);
            else
                Crew.Painters.Share(count, paintBand);
        }
        finally
        {
            Recording.Release(picture);
            picture = 0;
        }
    }

    void PaintBand(int band)
    {
        var (top, bottom) = (painted.Top + painted.Height * band / count, painted.Top + painted.Height * (band + 1) / count);
        PaintRows(surfaces[band]!.Canvas, painted with { Top = top, Bottom = bottom });
    }

    /// <summary>
    /// A snapshot of the surface shares its pixels until the surface is next drawn on, which then moves to pixels of its
    /// own. Drawing on it, one pixel that is painted over anyway, has that happen before the bands are pointed at them.
    /// </summary>
    void Claim(SKRectI repainted)
    {
        var canvas = target.Canvas;
        canvas.Save();
        canvas.ClipRect(SKRectI.Create(repainted.Left, repainted.Top, 1, 1));
        canvas.Clear(SKColors.Black);
        canvas.Restore();

        target.PeekPixels(pixels);
        if (pixels.GetPixels() == address)
            return;
        DisposeSurfaces();
        address = pixels.GetPixels();
        for (var i = 0; i < surfaces.Length; i++)
            surfaces[i] = SKSurface.Create(pixels.Info, address, pixels.RowBytes);
    }

    void DisposeSurfaces()
    {
        foreach (var surface in surfaces)
            surface?.Dispose();
        address = 0;
    }

    void PaintRows(SKCanvas canvas, SKRectI rows)
    {
        var outside = canvas.Save();
        canvas.ClipRect(rows);
        Recording.Draw(canvas, picture);
        canvas.RestoreToCount(outside);
    }
}
