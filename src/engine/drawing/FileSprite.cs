using SkiaSharp;

namespace Lexora.Engine;

/// <summary>
/// A PNG or JPEG file, read and decoded afresh for each raster made of it, on the worker that paints that raster. Kept
/// open between rasters, each picture would hold its encoded bytes and a decoder with its buffers, about 70 KB a picture
/// however seldom it is painted; read again, it costs a file read from the system's cache.
/// </summary>
sealed class FileSprite(string name, string file) : Sprite(name)
{
    readonly Lazy<Vector2> size = new(() => ReadSize(file));

    public override Vector2 Size => size.Value;

    // Drawn from the file's image, its pixels and their smaller copies would be kept in Skia's own cache, where rasters of
    // other sizes seldom find them before they are pushed out.
    public override void Paint(SKCanvas canvas, SKRect rect)
    {
        // Decoded into pixels that the image shares: made from the encoded picture, the image would decode it and then
        // copy it, twice the pixels for each raster.
        using var decoded = SKBitmap.Decode(file) ?? throw Unreadable(file);
        using var pixels = decoded.PeekPixels();
        using var image = SKImage.FromPixels(pixels);
        canvas.DrawImage(image, rect, Smooth);
    }

    static Vector2 ReadSize(string file)
    {
        using var codec = SKCodec.Create(file) ?? throw Unreadable(file);
        return new(codec.Info.Width, codec.Info.Height);
    }

    static InvalidDataException Unreadable(string file) => new($"\"{Path.GetFileName(file)}\" is not a picture.");
}
