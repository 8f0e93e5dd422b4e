using SkiaSharp;

namespace Lexora.Engine.Tests;

public class RasterCacheTests : StageTest
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    static readonly Color Red = new(1, 0, 0);

    public enum Eviction
    {
        Unloaded,
        PushedOutByNewerPictures,
    }

    [Fact]
    public void PicturesLetGoOfBeyondTheBudgetAreHandedBackAndTheHostIsTold()
    {
        using var told = new ManualResetEventSlim();
        Host.PixelsFreed = told.Set;
        try
        {
            var renderer = WindowFillingRenderer(out var image, out var surface);
            using (surface)
                ShowInTurn(renderer, image, 3);
            Assert.True(told.Wait(Patience), "The host was not told of the freed pixels.");
        }
        finally
        {
            Host.PixelsFreed = null;
        }
    }

    /// <summary>
    /// A worker that tints a raster reads its pixels without the cache's lock, while the main thread may let the raster
    /// go. The worker is held where it has the raster in hand until the main thread has done so.
    /// </summary>
    [Theory]
    [InlineData(Eviction.Unloaded)]
    [InlineData(Eviction.PushedOutByNewerPictures)]
    public async Task ARasterLetGoOfWhileAWorkerTintsItIsFreedOnlyOnceTheTintedCopyIsMade(Eviction eviction)
    {
        var sprite = Sprite.Drawn("held source", new Vector2(64), canvas => canvas.Clear(SKColors.White), opaque: true);
        var plainKey = RasterKey.For(sprite, sprite.Size, Vector2.One, null);
        var renderer = WindowFillingRenderer(out var image, out var surface);
        var plain = RasterCache.GetOrBake(plainKey);
        using var held = new ManualResetEventSlim();
        using var released = new ManualResetEventSlim();
        RasterCache.Lent = source =>
        {
            if (source != plain)
                return;
            held.Set();
            released.Wait(Patience);

            // Reading freed pixels would crash the process, or copy garbage without a word.
            ObjectDisposedException.ThrowIf(source.Handle == IntPtr.Zero, source);
        };
        try
        {
            var tinting = Task.Run(() => RasterCache.GetOrBake(plainKey with { Tint = Red }));
            Assert.True(held.Wait(Patience), "The worker did not take the raster.");
            LetGo(eviction, sprite, renderer, image);
            released.Set();

            using var pixels = SKBitmap.FromImage(await tinting.WaitAsync(Patience));
            Assert.Equal((SKColors.Red, IntPtr.Zero), (pixels.GetPixel(32, 32), plain.Handle));
        }
        finally
        {
            (RasterCache.Lent, Host.PixelsFreed) = (null, null);
            released.Set();
            surface.Dispose();
        }
    }

    /// <summary>
    /// The raster shown before is not found again in that frame, so nothing keeps it; a later frame may draw it after it
    /// was freed.
    /// </summary>
    [Fact]
    public void AnImageWhoseNewPictureFailsToPaintNoLongerDrawsTheRasterOfTheOldOne()
    {
        var image = Staged(new Image(Sprite.Drawn("shown", new Vector2(100), canvas => canvas.Clear(SKColors.Red))).Sized(1080));
        using (var first = Stage.Capture(108, 192))
            Assert.Equal(SKColors.Red, SKBitmap.FromImage(first).GetPixel(54, 96));

        image.Sprite = Sprite.Drawn("failing", new Vector2(100), _ => throw new InvalidDataException("unreadable"));
        using var second = Stage.Capture(108, 192);

        Assert.Equal(SKColors.Black, SKBitmap.FromImage(second).GetPixel(54, 96));
        Assert.IsType<InvalidDataException>(Reported.Dequeue());
    }

    /// <summary>Two pictures over the window put the cache over its budget; once they close, nothing new is painted.</summary>
    [Fact]
    public void PicturesThatGoUnusedOverTheBudgetAreLetGoOfThoughNothingNewIsPainted()
    {
        var renderer = WindowFillingRenderer(out _, out var surface);
        using (surface)
        {
            var overlays = Enumerable.Range(0, 2).Select(i => Staged(new Image(
                Sprite.Drawn($"overlay {i}", Stage.Size, canvas => canvas.Clear(SKColors.Red), opaque: true)).Stretched().Faded(0.5f))).ToList();
            renderer.Render();
            Assert.Equal(2, Overlays());

            overlays.ForEach(overlay => overlay.Node.Destroy());
            for (var pass = 0; pass < 60; pass++)
                renderer.Render();
            Assert.Equal(0, Overlays());
        }

        static int Overlays() => RasterCache.Largest(10).Count(raster => raster.Name.StartsWith("overlay", StringComparison.Ordinal));
    }

    static void LetGo(Eviction eviction, Sprite sprite, Renderer renderer, Image image)
    {
        if (eviction == Eviction.Unloaded)
        {
            sprite.Unload();
            return;
        }

        // Anything baked after the held raster was last asked for is freed after it, by the same worker or a later one.
        renderer.Render();
        var newer = Sprite.Drawn("newer", new Vector2(8), canvas => canvas.Clear(SKColors.Black), opaque: true);
        var later = RasterCache.GetOrBake(RasterKey.For(newer, newer.Size, Vector2.One, null));
        using var laterFreed = new ManualResetEventSlim();
        Host.PixelsFreed = () =>
        {
            if (later.Handle == IntPtr.Zero)
                laterFreed.Set();
        };
        ShowInTurn(renderer, image, 3);
        Assert.True(laterFreed.Wait(Patience), "The newer pictures did not push the held one out.");
    }

    static Renderer WindowFillingRenderer(out Image image, out SKSurface surface)
    {
        image = Staged(new Image(Sprite.Drawn("blank", Stage.Size, _ => { }, opaque: true)).Stretched());
        surface = SKSurface.Create(new SKImageInfo((int)Stage.Width, (int)Stage.Height));
        return new Renderer(surface) { IsStill = true };
    }

    /// <summary>Shows pictures that fill the window one after another: beyond two of them, the cache is over its budget.</summary>
    static void ShowInTurn(Renderer renderer, Image image, int count)
    {
        foreach (var colour in new[] { SKColors.Red, SKColors.Green, SKColors.Blue, SKColors.Yellow }.Take(count))
        {
            image.Sprite = Sprite.Drawn($"{colour}", Stage.Size, canvas => canvas.Clear(colour), opaque: true);
            renderer.Render();
        }
    }
}
