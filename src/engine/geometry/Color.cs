/*
 * Holds a colour as four floats and converts it to and from bytes, hex text and Skia's SKColor.
 * Arithmetic stays in floats and may leave the range 0 to 1; channels are clamped only in ToByte,
 * on the way to an SKColor or to hex text. Reading text goes through TryParse, and Parse throws
 * where that returns false.
 */
using SkiaSharp;

namespace Lexora.Engine;

/// <summary>A colour with channels from 0 to 1; alpha is not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb).WithAlpha(alpha);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RGB", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(string? text, out Color color)
    {
        var digits = text?.TrimStart('#') ?? "";
        // Skia reads eight digits with alpha first, so the last two move to the front: "11223380"
        // becomes "80112233".
        var alphaFirst = digits.Length == 8 ? digits[6..] + digits[..6] : digits;
        var parsed = SKColor.TryParse(alphaFirst, out var value);
        color = FromBytes(value.Red, value.Green, value.Blue, value.Alpha);
        return parsed;
    }

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    public static Color Lerp(Color from, Color to, float t)
    {
        // Keeps progress that overshoots from pushing channels beyond the two colours.
        t = Math.Clamp(t, 0, 1);
        return new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static implicit operator SKColor(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>This colour with its alpha multiplied.</summary>
    public Color Faded(float factor) => this with { A = A * factor };

    /// <summary>"#RRGGBB", as the markup of labels takes it.</summary>
    public string ToHex() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>
    /// Clamps first, as a channel above 1 would not fit a byte, then adds a half so that the cast
    /// rounds: 0.5 gives 128.
    /// </summary>
    static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
