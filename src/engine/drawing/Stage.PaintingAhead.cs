using SkiaSharp;

namespace Lexora.Engine;

public static partial class Stage
{
    static readonly DrawList Ahead = new();
    static Painter? aheadPainter;

    /// <summary>
    /// Has workers paint each picture that the subtree shows at rest, where it stands now and as though it were opaque,
    /// at the window's scale. Returns whether all of them are painted, so that a page can wait to enter until they are.
    /// Call it once a frame until then: what is painted is kept only while it is asked for.
    /// </summary>
    public static bool PaintAhead(Node node)
    {
        UpdateLayout();
        Ahead.CollectComing(node);
        var painter = aheadPainter ??= new Painter(SKSurface.Create(new SKImageInfo(1, 1)));
        var pixels = Vector2.Max(Vector2.Round(Size * PixelsPerUnit), Vector2.One);
        painter.Viewport = SKRectI.Create((int)pixels.X, (int)pixels.Y);
        var isPainted = true;
        foreach (var item in Ahead.Items)
        {
            painter.Describe(item);
            isPainted &= item.Graphic.PaintAhead(painter);
        }

        return isPainted;
    }
}
