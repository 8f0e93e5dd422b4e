using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lexora.Engine;

/// <summary>
/// Draws the stage onto one surface, scaled to fit and centred. Only what has changed is painted again, so the surface
/// must keep its pixels between frames.
/// </summary>
public sealed class Renderer
{
    // The share of the screen painted anew from which a frame counts as hurried.
    const float HurriedShare = 0.5f;

    readonly DrawList list = new();
    readonly Damage damage = new();
    readonly Painter painter;
    readonly SKRoundRect roundedClip = new();
    readonly SKPaint layerPaint = new();
    readonly List<(int Group, int Depth, int Inside)> openGroups = [];
    readonly Bands? bands;
    Gradient? paintedMargins;
    SKRectI unmended;

    static Renderer() => Rasteriser.Configure();

    public Renderer(SKSurface surface)
        : this(surface, Crew.Painters.Size)
    {
    }

    /// <param name="bandCount">At most this many cores paint a frame that changes most of the screen.</param>
    internal Renderer(SKSurface surface, int bandCount)
    {
        var pixels = surface.Canvas.DeviceClipBounds;
        Stage.PixelsPerUnit = MathF.Min(pixels.Width / Stage.Width, pixels.Height / Stage.Height);
        var size = Vector2.Max(Vector2.Round(Stage.Size * Stage.PixelsPerUnit), Vector2.One);
        var (width, height) = ((int)size.X, (int)size.Y);
        painter = new(surface) { Viewport = SKRectI.Create((pixels.Width - width) / 2, (pixels.Height - height) / 2, width, height) };
        bands = Bands.For(surface, bandCount);
    }

    /// <summary>The pixels that the last <see cref="Render"/> changed.</summary>
    public ReadOnlySpan<SKRectI> Repainted => damage.Areas;

    /// <summary>Draws everything at its best, however long that takes, as for a single picture.</summary>
    public bool IsStill { get => painter.IsStill; init => painter.IsStill = value; }

    ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(list.Items);

    /// <summary>A pixel of the surface as a point of the canvas.</summary>
    public Vector2 ToCanvas(Vector2 pixel)
    {
        var view = painter.Viewport;
        return new Vector2((pixel.X - view.Left) / view.Width - 0.5f, 0.5f - (pixel.Y - view.Top) / view.Height) * Stage.Size;
    }

    /// <summary>Brings the surface up to date, unless the picture is held. Returns false if nothing was drawn.</summary>
    public bool Render(bool force = false)
    {
        if (Stage.IsPictureHeld && !force && !IsStill)
            return false;
        Stage.UpdateLayout();
        list.Collect();
        foreach (ref readonly var item in Items)
        {
            painter.Describe(item);
            EngineLog.Guard((item.Graphic, painter), static call => call.Graphic.Prepare(call.painter));
        }

        damage.Compare(list, FindCover(painter.Viewport), painter);
        if (force || paintedMargins != Stage.Margins)
        {
            PaintMargins();
            paintedMargins = Stage.Margins;
            damage.Add(painter.Canvas.DeviceClipBounds);
        }

        painter.IsHurried = !IsStill && RepaintedShare() >= HurriedShare;
        if (painter.IsHurried && bands is not null)
            PaintInBands(bands);
        else
            PaintAreas(bands is not null && Repainted.IsEmpty);
        RasterCache.Trim();
        return !Repainted.IsEmpty;
    }

    float RepaintedShare()
    {
        var (view, pixels) = (painter.Viewport, 0L);
        foreach (var area in Repainted)
            pixels += (long)area.Width * area.Height;
        return pixels / MathF.Max(1, (float)view.Width * view.Height);
    }

    /// <param name="mayMend">Nothing has changed: whatever bands painted since the picture last stood still is painted whole.</param>
    void PaintAreas(bool mayMend = false)
    {
        if (mayMend && !unmended.IsEmpty)
        {
            damage.Add(unmended);
            unmended = SKRectI.Empty;
        }

        foreach (var area in Repainted)
            Paint(SKRectI.Intersect(area, painter.Viewport));
    }

    // Most of the screen is painted anew: worth recording and then painting on several cores. Where a band's edge cuts a
    // shape, Skia smooths the shape's edges in another way than whole, by up to a quarter of their contrast: unseen
    // while the picture moves, and painted whole once it stands still.
    void PaintInBands(Bands bands)
    {
        var (all, first) = RepaintedExtent();
        if (first.IsEmpty)
            return;
        unmended = unmended.IsEmpty ? all : SKRectI.Union(unmended, all);
        painter.Defer(bands.Begin(all, first));
        try
        {
            PaintAreas();
            bands.Paint();
        }
        finally
        {
            painter.Defer(null);
        }
    }

    /// <summary>What the repainted areas span within the viewport, and the first of them.</summary>
    (SKRectI All, SKRectI First) RepaintedExtent()
    {
        var (all, first) = (SKRectI.Empty, SKRectI.Empty);
        foreach (var area in Repainted)
        {
            var seen = SKRectI.Intersect(area, painter.Viewport);
            if (!seen.IsEmpty)
                (all, first) = (all.IsEmpty ? seen : SKRectI.Union(all, seen), first.IsEmpty ? seen : first);
        }

        return (all, first);
    }

    // What lies behind a graphic that reads it must be on the surface first.
    void CatchUp()
    {
        bands!.Paint();
        painter.Defer(bands.Resume());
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

    void Paint(SKRectI area)
    {
        var canvas = painter.Canvas;
        var (outside, unclipped) = Enter(canvas, area);
        var cover = FindCover(area);
        if (cover < 0)
            canvas.Clear(SKColors.Black);

        var (clip, group) = (-1, -1);
        foreach (ref readonly var item in Items[Math.Max(cover, 0)..])
        {
            if (!painter.PixelsAround(item.Area).IntersectsWith(area))
                continue;
            if (painter.IsDeferred && item.Graphic.ReadsBelow)
            {
                canvas.RestoreToCount(outside);
                openGroups.Clear();
                CatchUp();
                (canvas, clip, group) = (painter.Canvas, -1, -1);
                (outside, unclipped) = Enter(canvas, area);
            }

            if (item.Group != group)
            {
                EnterGroup(group = item.Group, unclipped, area);
                clip = int.MinValue;
            }

            if (item.Clip != clip)
            {
                canvas.RestoreToCount(openGroups.Count > 0 ? openGroups[^1].Inside : unclipped);
                canvas.Save();
                ApplyClip(clip = item.Clip);
            }

            painter.Describe(item);
            painter.Use(item.Matrix);
            EngineLog.Guard((item.Graphic, painter), static call => call.Graphic.Render(call.painter));
        }

        canvas.RestoreToCount(outside);
        openGroups.Clear();
    }

    /// <summary>
    /// Closes the layers of the groups that the next item lies outside, and opens those that it lies in. A group's items
    /// follow one another, so each group has one layer in an area.
    /// </summary>
    void EnterGroup(int group, int unclipped, SKRectI area)
    {
        var canvas = painter.Canvas;
        while (openGroups.Count > 0 && !IsWithin(group, openGroups[^1].Group))
        {
            canvas.RestoreToCount(openGroups[^1].Depth);
            openGroups.RemoveAt(openGroups.Count - 1);
        }

        var outer = openGroups.Count > 0 ? openGroups[^1].Group : -1;
        canvas.RestoreToCount(openGroups.Count > 0 ? openGroups[^1].Inside : unclipped);
        var start = openGroups.Count;
        for (var inner = group; inner != outer; inner = list.Groups[inner].Outer)
            openGroups.Insert(start, (inner, 0, 0));
        // A layer only as large as the group within the area: one of the whole canvas costs its pixels in every band.
        for (var i = start; i < openGroups.Count; i++)
        {
            var opened = list.Groups[openGroups[i].Group];
            layerPaint.Color = SKColors.White.WithAlpha((byte)MathF.Round(255 * opened.Alpha));
            canvas.ResetMatrix();
            if (painter.IsHurried)
                Host.LayersPainted?.Invoke();
            var depth = canvas.SaveLayer(SKRectI.Intersect(painter.PixelsAround(opened.Area), area), layerPaint);
            openGroups[i] = (openGroups[i].Group, depth, canvas.SaveCount);
        }
    }

    bool IsWithin(int group, int outer)
    {
        for (; group >= 0; group = list.Groups[group].Outer)
        {
            if (group == outer)
                return true;
        }

        return false;
    }

    /// <summary>Clips the canvas to the area; returns the depths to restore to outside it, and inside it unclipped.</summary>
    static (int Outside, int Unclipped) Enter(SKCanvas canvas, SKRectI area)
    {
        var outside = canvas.Save();
        canvas.ClipRect(area);
        return (outside, canvas.Save());
    }

    /// <summary>The frontmost item that hides all of the area, or -1.</summary>
    int FindCover(SKRectI area)
    {
        var items = Items;
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            if (item is { Alpha: >= 1, Clip: < 0, Group: < 0, Matrix: { M12: 0, M21: 0 }, Graphic.Color.A: >= 1 }
                && item.Graphic.SolidPart is { IsEmpty: false } solid
                && painter.PixelsWithin(solid.Transformed(item.Matrix)).Contains(area))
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
