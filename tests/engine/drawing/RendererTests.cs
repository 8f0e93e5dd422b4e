using SkiaSharp;

namespace Lexora.Engine.Tests;

public class RendererTests : StageTest
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void TheCanvasIsCentredWithYUpAndClipsAndOrdersHold()
    {
        Stage.Margins = Color.White;
        Stage.Root.Add(
            new Image().Colored(Red).Sized(200).At(0, 800).Sorted(1),
            new Node().Sized(1080, 960).Docked(Anchor.Top).Clipped().Containing(new Image(new Box(Blue)).Sized(1080, 4000)));

        using var image = Stage.Capture(400, 192);
        using var pixels = SKBitmap.FromImage(image);

        SKColor[] seen = [pixels.GetPixel(200, 16), pixels.GetPixel(200, 90), pixels.GetPixel(200, 100), pixels.GetPixel(140, 90)];
        Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Black, SKColors.White], seen);
    }

    [Fact]
    public void OnlyFramesThatChangeAreDrawnAndAWarmOneAllocatesNothing()
    {
        var tile = new Image(new Box(new Gradient(Red, Blue), 20) { Shadow = new(4, 6, Color.Black) }).Containing(new Label("A"));
        Stage.Root.Add(new Row().Clipped(12).Containing(tile, new Image(Assets.Sprite("Emoji/coin"))));
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        var renderer = new Renderer(surface);
        renderer.Render();
        renderer.Render();
        Assert.False(renderer.Render());

        var before = GC.GetAllocatedBytesForCurrentThread();
        tile.Node.X += 3;
        var drawn = renderer.Render();

        Assert.Equal((true, 0), (drawn, GC.GetAllocatedBytesForCurrentThread() - before));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 1, 2, 3 })]
    public void BytesThatAreNoPictureDecodeToNothing(byte[] bytes) => Assert.Null(Sprite.Decode(bytes));
}
