/*
 * Paints a box with a white rim straight onto a canvas and reads single pixels to see where the
 * rim's light falls.
 */
using SkiaSharp;

namespace Lexora.Engine.Tests;

public class BoxSpriteTests : StageTest
{
    [Fact]
    public void TheRimLightsTheTopEdgeAndIsGoneBeforeTheMiddle()
    {
        var face = new Color(0.2f, 0.2f, 0.4f);
        using var surface = SKSurface.Create(new SKImageInfo(200, 300));
        surface.Canvas.Clear(SKColors.Black);
        new BoxSprite(new Box(face, 20) { Rim = Color.White }).Paint(surface.Canvas, SKRect.Create(0, 0, 200, 300));
        using var pixels = surface.PeekPixels();

        // The face's red is 0.2 * 255 = 51, so the side must exceed 71 near the top, yet be plain
        // face by row 200.
        var (top, side, low) = (pixels.GetPixelColor(100, 1), pixels.GetPixelColor(1, 60), pixels.GetPixelColor(1, 200));
        Assert.True(top.Red > 200 && side.Red > face.R * 255 + 20, $"top {top}, side {side}");
        Assert.Equal((SKColor)face, low);
    }
}
