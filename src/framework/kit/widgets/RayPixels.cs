using System.Runtime.InteropServices;
using SkiaSharp;

namespace Nimbro;

/// <summary>
/// The beams of <see cref="Rays"/> worked out pixel by pixel and copied onto the canvas. Skia shades each pixel of a
/// gradient, or of a path's smooth edge, at many times the cost of a copy; here a pixel takes a few vector operations.
/// It is folded by the fan's mirror lines into the half of one beam that lies nearest: its distance from that beam's edge
/// gives the smooth edge, and its distance along the beam the fade.
/// </summary>
sealed class RayPixels : IDisposable
{
    // Within this, a matrix that turns, moves and scales alike in both directions keeps the beams' shape.
    const float Tolerance = 1e-3f;

    const int PixelsPerPart = 64 * 1024;
    const int MostParts = 8;

    static readonly int Lanes = Vector<float>.Count;
    static readonly Vector<float> Half = new(0.5f);
    static readonly Vector<float> MeanCover = new(2 * Rays.HalfBreadth);
    static readonly Vector<float> LaneIndices = Indices();

    // The fan is its own mirror image across every beam's axis and every gap's middle. Absolute values and an ordering
    // fold the plane into the eighth from 0 to 45 degrees, where a beam lies along the first axis; the axis of the next
    // beam and then the middle of the gap before it halve what is left, down to half a beam and half a gap beside it.
    // Folding across a line that the eighth does not reach changes nothing, so this serves four, eight or sixteen beams.
    static readonly (float Sin, float Cos) BetweenBeams = MathF.SinCos(2 * MathF.PI / Rays.Count);
    static readonly (float Sin, float Cos) MidGap = MathF.SinCos(MathF.PI / Rays.Count);
    static readonly (float Sin, float Cos) Edge = MathF.SinCos(2 * MathF.PI * Rays.HalfBreadth / Rays.Count);

    readonly Action<int> workPart, copyTwins;
    SKBitmap? bitmap;
    SKImage? image;
    (SKMatrix ToPixels, Color Color, SKRectI Area) made;
    long recordedIn = -1;
    (Fan Fan, Rows Rows, int Height, int Parts) job;

    // Made once, so that a fan that turns allocates nothing in its frames.
    public RayPixels() =>
        (workPart, copyTwins) = (part => job.Rows.Work(job.Fan, RowsOf(part)), part => job.Rows.CopyTwins(RowsOf(part)));

    /// <summary>Whether that matrix from the fan's units to pixels keeps it round.</summary>
    public static bool Fits(in SKMatrix toPixels)
    {
        var size = MathF.Abs(toPixels.ScaleX) + MathF.Abs(toPixels.SkewY);
        var unlikeTurn = MathF.Abs(toPixels.ScaleX - toPixels.ScaleY) + MathF.Abs(toPixels.SkewX + toPixels.SkewY);
        var unlikeMirror = MathF.Abs(toPixels.ScaleX + toPixels.ScaleY) + MathF.Abs(toPixels.SkewX - toPixels.SkewY);
        return size > 0 && MathF.Min(unlikeTurn, unlikeMirror) <= Tolerance * size && toPixels is { Persp0: 0, Persp1: 0 };
    }

    /// <summary>Draws the fan, whose units the painter's canvas has, in the painter's colour, whose alpha is that of its middle.</summary>
    public void Draw(Painter painter)
    {
        var (canvas, color) = (painter.Canvas, painter.Color);
        var toPixels = canvas.TotalMatrix;
        var (centre, reach) = (Centre(toPixels), Rays.Radius * PixelsPerUnit(toPixels));
        var (left, top) = ((int)MathF.Floor(centre.X - reach), (int)MathF.Floor(centre.Y - reach));
        var square = new SKRectI(left, top, (int)(2 * centre.X) - left, (int)(2 * centre.Y) - top);
        var area = SKRectI.Intersect(square, canvas.DeviceClipBounds);
        if (area.IsEmpty)
            return;

        // A graphic is drawn once for each changed area that it meets; the first of them works out what the others need.
        if (made.ToPixels != toPixels || made.Color != color || !made.Area.Contains(area))
        {
            // A recording of this frame reads the pixels when it is painted, so they are let go of then, not changed.
            if (recordedIn == Time.Frame)
                HandOver(painter);
            Paint(toPixels, color, area);
        }

        canvas.ResetMatrix();
        canvas.DrawImage(image, SKRect.Create(made.Area.Width, made.Area.Height), made.Area, SKSamplingOptions.Default);
        if (painter.IsDeferred)
            recordedIn = Time.Frame;
    }

    void HandOver(Painter painter)
    {
        painter.Release(image);
        painter.Release(bitmap);
        (image, bitmap, made) = (null, null, default);
    }

    public void Dispose()
    {
        image?.Dispose();
        bitmap?.Dispose();
        (image, bitmap, made) = (null, null, default);
    }

    /// <summary>
    /// The fan's centre in pixels, at the nearest half pixel: then half a turn brings its pixels onto pixels, so that the
    /// lower half of it is the upper half backwards.
    /// </summary>
    // A loop rather than a query: over floats its code is not compiled ahead, and the first fan would compile it.
    static Vector<float> Indices()
    {
        Span<float> lanes = stackalloc float[Lanes];
        for (var lane = 0; lane < Lanes; lane++)
            lanes[lane] = lane;
        return new Vector<float>(lanes);
    }

    static Vector2 Centre(in SKMatrix toPixels) => new(MathF.Round(2 * toPixels.TransX) / 2, MathF.Round(2 * toPixels.TransY) / 2);

    static float PixelsPerUnit(in SKMatrix toPixels) =>
        MathF.Sqrt(MathF.Abs(toPixels.ScaleX * toPixels.ScaleY - toPixels.SkewX * toPixels.SkewY));

    /// <summary>A bitmap of at least that size, and an image over it, which grow as needed.</summary>
    void Reserve(SKSizeI size)
    {
        var stride = (size.Width + Lanes - 1) / Lanes * Lanes;
        if (bitmap is not null && bitmap.Width >= stride && bitmap.Height >= size.Height)
            return;
        Dispose();
        bitmap = new SKBitmap(new SKImageInfo(stride, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));

        // Skia reads a raster image's pixels whenever it draws it, so the pixels may change under the same image. Only
        // its first pixels are drawn, so that a fan whose area changes as it turns keeps the same image.
        using var all = bitmap.PeekPixels();
        image = SKImage.FromPixels(all);
    }

    void Paint(in SKMatrix toPixels, Color color, SKRectI area)
    {
        Reserve(area.Size);
        var (scale, centre) = (PixelsPerUnit(toPixels), Centre(toPixels));
        toPixels.TryInvert(out var inverse);
        var fan = new Fan(
            new(centre.X - area.Left, centre.Y - area.Top), Rays.Radius * scale,
            new(inverse.ScaleX * scale, inverse.SkewY * scale, inverse.SkewX * scale, inverse.ScaleY * scale, 0, 0),
            Channels(color));
        // The twin of the pixel in column x and row y is in column mirrorX - x and row mirrorY - y.
        var (mirrorX, mirrorY) = ((int)(2 * centre.X) - 1, (int)(2 * centre.Y) - 1);
        var isEven = area.Left + area.Right - 1 == mirrorX;
        var rows = new Rows(bitmap!, area.Width, isEven ? mirrorY - 2 * area.Top : null);

        // A large fan is shared among cores by parts of its rows. A twin is copied from a row that is worked out itself,
        // so all of those are done first.
        job = (fan, rows, area.Height, Math.Clamp((int)((long)area.Width * area.Height / PixelsPerPart), 1, MostParts));
        Crew.Painters.Share(job.Parts, workPart);
        Crew.Painters.Share(job.Parts, copyTwins);
        job = default;
        made = (toPixels, color, area);
    }

    Range RowsOf(int part) => (job.Height * part / job.Parts)..(job.Height * (part + 1) / job.Parts);

    /// <summary>The premultiplied channels from 0 to 255, in the order of the bytes of a pixel.</summary>
    static Vector4 Channels(Color color)
    {
        var (r, g, b) = (color.R * color.A * 255, color.G * color.A * 255, color.B * color.A * 255);
        return SKImageInfo.PlatformColorType == SKColorType.Rgba8888 ? new(r, g, b, color.A * 255) : new(b, g, r, color.A * 255);
    }

    /// <param name="Mirror">The sum of the indices of a row and its twin, if rows have twins.</param>
    readonly record struct Rows(SKBitmap Bitmap, int Width, int? Mirror)
    {
        public void Work(in Fan fan, Range part)
        {
            var pixels = MemoryMarshal.Cast<byte, uint>(Bitmap.GetPixelSpan());
            var stride = Bitmap.Width;
            for (var row = part.Start.Value; row < part.End.Value; row++)
            {
                if (!IsTwin(row))
                    fan.Paint(MemoryMarshal.Cast<uint, Vector<uint>>(pixels.Slice(row * stride, stride)), row);
            }
        }

        public void CopyTwins(Range part)
        {
            var pixels = MemoryMarshal.Cast<byte, uint>(Bitmap.GetPixelSpan());
            var stride = Bitmap.Width;
            for (var row = part.Start.Value; row < part.End.Value; row++)
            {
                if (!IsTwin(row))
                    continue;
                var line = pixels.Slice(row * stride, Width);
                pixels.Slice((Mirror!.Value - row) * stride, Width).CopyTo(line);
                line.Reverse();
            }
        }

        bool IsTwin(int row) => Mirror - row is { } twin && twin >= 0 && twin < row;
    }

    /// <param name="Centre">In pixels from the top left of the area.</param>
    /// <param name="Reach">The radius in pixels.</param>
    /// <param name="Turn">From a pixel's offset from the centre to its place in the fan, both in pixels.</param>
    readonly record struct Fan(Vector2 Centre, float Reach, Matrix3x2 Turn, Vector4 Channels)
    {
        readonly float fadePerPixel = 1 / Reach;

        public void Paint(Span<Vector<uint>> pixels, int row)
        {
            var y = row + 0.5f - Centre.Y;
            var chord = Reach * Reach - y * y;
            var (first, end) = chord > 0
                ? ((int)MathF.Floor(Centre.X - MathF.Sqrt(chord)) / Lanes, (int)MathF.Ceiling(Centre.X + MathF.Sqrt(chord)) / Lanes + 1)
                : (0, 0);
            (first, end) = (Math.Clamp(first, 0, pixels.Length), Math.Clamp(end, 0, pixels.Length));
            pixels[..first].Clear();
            pixels[Math.Max(first, end)..].Clear();

            var (stepU, stepV) = (LaneIndices * Turn.M11, LaneIndices * Turn.M12);
            for (var i = first; i < end; i++)
            {
                var x = i * Lanes + 0.5f - Centre.X;
                var u = stepU + new Vector<float>(x * Turn.M11 + y * Turn.M21);
                var v = stepV + new Vector<float>(x * Turn.M12 + y * Turn.M22);
                pixels[i] = Shade(Vector.Abs(u), Vector.Abs(v));
            }
        }

        Vector<uint> Shade(Vector<float> u, Vector<float> v)
        {
            (u, v) = (Vector.MaxNative(u, v), Vector.MinNative(u, v));
            (u, v) = Fold(u, v, BetweenBeams);
            (u, v) = Fold(u, v, MidGap);

            // Within the beam, the distance along its axis is the distance from the centre to a few thousandths.
            var outside = v * Edge.Cos - u * Edge.Sin;
            var cover = Vector.MinNative(Vector<float>.One, Vector.MaxNative(Vector<float>.Zero, Half - outside));

            // Where a beam and a gap together are narrower than two pixels, they blur into their mean, and within one
            // pixel they are all mean: else the middle of the fan would flicker as it turns.
            var beamAndGap = u * (2 * MathF.PI / Rays.Count);
            var sharpness = Vector.MinNative(Vector<float>.One, Vector.MaxNative(Vector<float>.Zero, beamAndGap - Vector<float>.One));
            cover = MeanCover + (cover - MeanCover) * sharpness;
            var light = Vector.MaxNative(Vector<float>.Zero, Vector<float>.One - u * fadePerPixel) * cover;

            // Most of a fan is the gaps between its beams.
            if (Vector.EqualsAll(light, Vector<float>.Zero))
                return Vector<uint>.Zero;
            return Channel(light, Channels.X) | Vector.ShiftLeft(Channel(light, Channels.Y), 8)
                | Vector.ShiftLeft(Channel(light, Channels.Z), 16) | Vector.ShiftLeft(Channel(light, Channels.W), 24);
        }

        /// <summary>Reflects what lies beyond the line at that angle from the first axis back across it.</summary>
        static (Vector<float> U, Vector<float> V) Fold(Vector<float> u, Vector<float> v, (float Sin, float Cos) line)
        {
            var across = Vector.MaxNative(Vector<float>.Zero, v * line.Cos - u * line.Sin) * 2;
            return (u + across * line.Sin, v - across * line.Cos);
        }

        static Vector<uint> Channel(Vector<float> light, float channel) =>
            Vector.AsVectorUInt32(Vector.ConvertToInt32Native(light * channel + Half));
    }
}
