using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lexora.Engine;

/// <summary>The pixels that differ from the last frame's, as a few rectangles that do not overlap.</summary>
sealed class Damage
{
    const int MostAreas = 16;

    readonly List<SKRectI> areas = [];
    Dictionary<Graphic, Trace> shown = [], shownBefore = [];

    public ReadOnlySpan<SKRectI> Areas => CollectionsMarshal.AsSpan(areas);

    /// <summary>Finds what has come, gone, changed or overtaken another since the last call.</summary>
    /// <param name="firstSeen">The items before this one are covered whole.</param>
    public void Compare(DrawList list, int firstSeen, Painter painter)
    {
        areas.Clear();
        (shown, shownBefore) = (shownBefore, shown);
        var frontmost = -1;
        for (var i = 0; i < list.Items.Count; i++)
        {
            var item = list.Items[i];
            var clipHash = item.Clip < 0 ? 0 : list.Clips[item.Clip].Hash;
            var look = new Look(item.Graphic.Version, item.Matrix, item.Rect, list.FadedAlpha(item), clipHash);
            var now = shown[item.Graphic] = new(look, i, i < firstSeen ? default : painter.PixelsAround(item.Area));
            if (shownBefore.Remove(item.Graphic, out var before) && before.Look == look && before.Index > frontmost)
            {
                frontmost = before.Index;
                continue;
            }

            Add(before.Area);
            Add(now.Area);
        }

        foreach (var gone in shownBefore.Values)
            Add(gone.Area);
        shownBefore.Clear();
    }

    public void Add(SKRectI area)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;
        while (FindPartner(area) is >= 0 and var index)
        {
            area.Union(areas[index]);
            areas.RemoveAt(index);
        }

        areas.Add(area);
    }

    static int SizeOf(SKRectI area) => area.Width * area.Height;

    /// <summary>One that the area overlaps; failing that, if the list is full, the one that it would enlarge least.</summary>
    int FindPartner(SKRectI area)
    {
        var (nearest, leastGrowth) = (-1, int.MaxValue);
        for (var i = 0; i < areas.Count; i++)
        {
            if (areas[i].IntersectsWith(area))
                return i;
            var growth = SizeOf(SKRectI.Union(areas[i], area)) - SizeOf(areas[i]);
            if (growth < leastGrowth)
                (nearest, leastGrowth) = (i, growth);
        }

        return areas.Count < MostAreas ? -1 : nearest;
    }

    readonly record struct Look(int Version, Matrix3x2 Matrix, Rect Rect, float Alpha, int ClipHash);

    readonly record struct Trace(Look Look, int Index, SKRectI Area);
}
