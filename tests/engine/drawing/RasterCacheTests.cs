using SkiaSharp;

namespace Lexora.Engine.Tests;

public class RasterCacheTests : StageTest
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void PicturesLetGoOfBeyondTheBudgetAreHandedBackAndTheHostIsTold()
    {
        using var told = new ManualResetEventSlim();
        Host.PixelsFreed = told.Set;
        try
        {
            var image = Staged(new Image().Stretched());
            using var surface = SKSurface.Create(new SKImageInfo((int)Stage.Width, (int)Stage.Height));
            var renderer = new Renderer(surface) { IsStill = true };
            var colours = new[] { SKColors.Red, SKColors.Green, SKColors.Blue };
            foreach (var colour in colours)
            {
                // Each fills the window, so that the third takes the cache beyond its budget of two.
                image.Sprite = Sprite.Drawn($"{colour}", Stage.Size, canvas => canvas.Clear(colour), opaque: true);
                renderer.Render();
            }

            Assert.True(told.Wait(Patience), "The host was not told of the freed pixels.");
        }
        finally
        {
            Host.PixelsFreed = null;
        }
    }
}
