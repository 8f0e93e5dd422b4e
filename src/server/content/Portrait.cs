/*
 * Turns an account id into a 200 by 200 PNG portrait. The id is hashed, and separate bytes of the
 * hash choose the skin, hair colour, backdrop, hair style and shirt, so nothing needs to be
 * stored. The parts are then painted from back to front as overlapping ovals, which makes the
 * order of the drawing calls part of the picture.
 */
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Lexora.Server;

/// <summary>Draws a friendly face for an account; the same id always gives the same face.</summary>
static class Portrait
{
    const int Size = 200;

    /// <summary>
    /// Reordering or resizing a palette changes the faces of existing accounts, because a colour is
    /// chosen by its position.
    /// </summary>
    static readonly SKColor[] Backdrops = [0xFFFFD98E, 0xFFA8E0F5, 0xFFBCE8B4, 0xFFF9C2D4, 0xFFD3C6F7, 0xFFFFC4A3];
    static readonly SKColor[] Shirts = [0xFFE5604D, 0xFF3E7BDB, 0xFF2BA579, 0xFF7C5CD6, 0xFF34496B];
    static readonly SKColor[] Skins = [0xFFFFDDC2, 0xFFF3C39B, 0xFFDDA273, 0xFFB87A50, 0xFF94603E];
    static readonly SKColor[] Hairs = [0xFF2F2630, 0xFF5A3825, 0xFF9A4A26, 0xFFD9A441, 0xFF3D3548];
    static readonly SKColor Ink = 0xFF33262B;
    static readonly SKColor Blush = 0x40F0524F;

    enum HairStyle { Short, Long, Bun, Curls }

    public static byte[] Png(string id)
    {
        var genes = SHA256.HashData(Encoding.UTF8.GetBytes(id));
        // The remainder keeps the index in range: a byte of 13 with five skins gives 13 % 5 = 3,
        // the fourth skin.
        T Pick<T>(T[] choices, int gene) => choices[genes[gene] % choices.Length];
        var (skin, hair) = (Pick(Skins, 0), Pick(Hairs, 1));

        using var surface = SKSurface.Create(new SKImageInfo(Size, Size));
        var canvas = surface.Canvas;
        canvas.Clear(Pick(Backdrops, 2));
        DrawBackHair(canvas, Pick(Enum.GetValues<HairStyle>(), 3), hair);
        Oval(canvas, Pick(Shirts, 4), 100, 212, 72, 58);
        Oval(canvas, skin, 100, 150, 17, 22);
        DrawFace(canvas, skin, hair);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    static void DrawBackHair(SKCanvas canvas, HairStyle style, SKColor hair)
    {
        // Short hair is this cap alone, so it has no case below.
        Oval(canvas, hair, 100, 82, 50, 48);
        switch (style)
        {
            case HairStyle.Long:
                Oval(canvas, hair, 100, 118, 57, 72);
                break;
            case HairStyle.Bun:
                Oval(canvas, hair, 100, 32, 21, 19);
                break;
            case HairStyle.Curls:
                for (var curl = 0; curl <= 6; curl++)
                {
                    // Seven curls stand 30 degrees apart from right to left over the head; y grows
                    // downwards, so the sine is subtracted: curl 3 lands at (100, 42).
                    var (sin, cos) = MathF.SinCos(curl * MathF.PI / 6);
                    Oval(canvas, hair, 100 + 44 * cos, 86 - 44 * sin, 19, 19);
                }
                break;
        }
    }

    static void DrawFace(SKCanvas canvas, SKColor skin, SKColor hair)
    {
        Oval(canvas, skin, 100, 102, 44, 48);
        Oval(canvas, hair, 88, 60, 33, 18);
        Oval(canvas, hair, 124, 64, 20, 16);
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            Oval(canvas, skin, 100 + 44 * side, 105, 8, 10);
            Oval(canvas, Ink, 100 + 17 * side, 101, 4.5f, 5.5f);
            Oval(canvas, Blush, 100 + 28 * side, 117, 8, 6);
        }
        using var smile = new SKPaint { Color = Ink, IsAntialias = true, IsStroke = true, StrokeWidth = 4 };
        smile.StrokeCap = SKStrokeCap.Round;
        // Angles run clockwise from the right, so 25 to 155 degrees is the lower part of the oval.
        canvas.DrawArc(new SKRect(85, 106, 115, 130), 25, 130, useCenter: false, smile);
    }

    static void Oval(SKCanvas canvas, SKColor colour, float x, float y, float radiusX, float radiusY)
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        canvas.DrawOval(x, y, radiusX, radiusY, paint);
    }
}
