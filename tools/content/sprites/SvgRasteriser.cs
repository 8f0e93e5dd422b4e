/*
 * Draws an SVG element on a Skia surface of the requested width and returns the encoded image. The
 * class passes itself to the SVG reader as typeface provider, which is how its one font reaches
 * the text, whatever family, weight or slant is asked for.
 */
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Lexora.Content;

/// <summary>Turns SVG into PNG. Text is always set in the given font, whatever the machine has installed.</summary>
sealed class SvgRasteriser(string fontFile) : ITypefaceProvider
{
    readonly SKTypeface typeface = SKTypeface.FromFile(fontFile);

    public byte[] ToPng(XElement document, int width)
    {
        // A copy, so that the caller's element keeps its width.
        var unsized = new XElement(document);
        unsized.SetAttributeValue("width", null);
        using var svg = new SKSvg();
        svg.Settings.TypefaceProviders = [this];
        var picture = svg.FromSvg(unsized.ToString(SaveOptions.DisableFormatting))
            ?? throw new BakeException("An SVG document could not be read.");

        // A picture of 100 by 50 at width 256 gives scale 2.56 and height 128.
        float scale = width / picture.CullRect.Width;
        using var surface = SKSurface.Create(new SKImageInfo(width, (int)MathF.Round(picture.CullRect.Height * scale)));
        surface.Canvas.Scale(scale);
        surface.Canvas.DrawPicture(picture);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }

    SKTypeface ITypefaceProvider.FromFamilyName(
        string fontFamily, SKFontStyleWeight fontWeight, SKFontStyleWidth fontWidth, SKFontStyleSlant fontStyle) => typeface;
}
