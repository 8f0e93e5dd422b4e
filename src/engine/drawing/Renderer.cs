using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lexora.Engine;

/// <summary>Draws the stage onto one surface, scaled to fit and centred. The surface must keep its pixels between frames.</summary>
public sealed class Renderer
{
    readonly DrawList list = new();
    readonly Painter painter;
    readonly SKRoundRect roundedClip = new();
    Gradient? paintedMargins;
    int? paintedHash;

    public Renderer(SKSurface surface)
    {
        var pixels = surface.Canvas.DeviceClipBounds;
        Stage.PixelsPerUnit = MathF.Min(pixels.Width / Stage.Width, pixels.Height / Stage.Height);
        var size = Vector2.Max(Vector2.Round(Stage.Size * Stage.PixelsPerUnit), Vector2.One);
        var (width, height) = ((int)size.X, (int)size.Y);
        painter = new(surface) { Viewport = SKRectI.Create((pixels.Width - width) / 2, (pixels.Height - height) / 2, width, height) };
    }

    /// <summary>Set by a graphic that drew a stopgap and wants another frame although nothing changes.</summary>
    internal static bool RedrawWanted { get; set; }

    /// <summary>A pixel of the surface as a point of the canvas.</summary>
    public Vector2 ToCanvas(Vector2 pixel)
    {
        var view = painter.Viewport;
        return new Vector2((pixel.X - view.Left) / view.Width - 0.5f, 0.5f - (pixel.Y - view.Top) / view.Height) * Stage.Size;
    }

    /// <summary>Brings the surface up to date. Returns false if it already was and nothing was drawn.</summary>
    public bool Render(bool force = false)
    {
        Stage.UpdateLayout();
        list.Collect();
        if (!force && !RedrawWanted && paintedHash == list.Hash && paintedMargins == Stage.Margins)
            return false;

        if (force || paintedMargins != Stage.Margins)
            PaintMargins();
        (paintedHash, paintedMargins, RedrawWanted) = (list.Hash, Stage.Margins, false);
        PaintItems();
        RasterCache.Trim();
        return true;
    }

    void PaintMargins()
    {
        var canvas = painter.Canvas;
        if (canvas.DeviceClipBounds == painter.Viewport)
            return;
        using var shader = Stage.Margins.ToShader(canvas.DeviceClipBounds);
        using var paint = new SKPaint { Shader = shader, IsDither = true };
        canvas.Save();
        canvas.ClipRect(painter.Viewport, SKClipOperation.Difference);
        canvas.DrawPaint(paint);
        canvas.Restore();
    }

    void PaintItems()
    {
        var canvas = painter.Canvas;
        var items = CollectionsMarshal.AsSpan(list.Items);
        var outside = canvas.Save();
        canvas.ClipRect(painter.Viewport);
        var cover = FindCover(items);
        if (cover < 0)
            canvas.Clear(SKColors.Black);

        var (unclipped, clip) = (canvas.Save(), -1);
        foreach (ref readonly var item in items[Math.Max(cover, 0)..])
        {
            if (item.Clip != clip)
            {
                canvas.RestoreToCount(unclipped);
                canvas.Save();
                ApplyClip(clip = item.Clip);
            }

            painter.Begin(item);
            EngineLog.Guard((item.Graphic, painter), static call => call.Graphic.Render(call.painter));
        }

        canvas.RestoreToCount(outside);
    }

    /// <summary>The frontmost item that hides the whole canvas, or -1.</summary>
    int FindCover(ReadOnlySpan<DrawItem> items)
    {
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            if (item is not { Alpha: >= 1, Clip: < 0, Matrix: { M12: 0, M21: 0 } })
                continue;
            var area = item.Rect.Transformed(item.Matrix).Inflated(0.01f);
            if (!area.Contains(Stage.Bounds.Min) || !area.Contains(Stage.Bounds.Max))
                continue;
            painter.Begin(item);
            if (item.Graphic.HidesWhatIsBehind(painter))
                return i;
        }

        return -1;
    }

    void ApplyClip(int index)
    {
        if (index < 0)
            return;
        var clip = list.Clips[index];
        ApplyClip(clip.Outer);
        painter.Use(clip.Matrix);
        roundedClip.SetRect(Painter.ToRect(clip.Rect), clip.Radius, clip.Radius);
        painter.Canvas.ClipRoundRect(roundedClip, antialias: clip.Radius > 0);
    }
}
