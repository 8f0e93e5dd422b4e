/*
 * Checks that a Renderer, which repaints only what has changed and can leave painting to workers,
 * ends up with the picture a fresh capture of the stage gives. A typical test puts nodes on the
 * shared Stage, calls Settle to bring a Renderer over a small surface to rest, changes the scene
 * and renders again. A bare Render shows a frame while workers may still be busy; a further Settle
 * shows the finished one. Pixels are then compared with exact colours, or with a second picture
 * through LargestDifference.
 */
using SkiaSharp;
using static Lexora.Engine.Tests.Frames;

namespace Lexora.Engine.Tests;

public class RendererTests : StageTest
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void TheCanvasIsCentredWithYUpAndClipsAndOrdersHold()
    {
        // The stage is 1080 by 1920, so a 400 by 192 picture shows it at a tenth: 108 columns
        // wide, centred on columns 146 to 254, with these margins on either side.
        Stage.Margins = Color.White;
        Stage.Root.Add(
            new Image().Colored(Red).Sized(200).At(0, 800).Sorted(1),
            new Node().Sized(1080, 960).Docked(Anchor.Top).Clipped().Containing(new Image(new Box(Blue)).Sized(1080, 4000)));

        using var image = Stage.Capture(400, 192);
        using var pixels = SKBitmap.FromImage(image);

        // Row 16 is the middle of the red square: 96 - 800 / 10. Red wins there though it was
        // added first, as it is sorted higher. The clipped node ends at row 96, so row 90 is blue
        // and row 100 is bare canvas, although the image in it is 4000 tall. Column 140 lies left
        // of column 146, in the margin.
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
        Settle(renderer);
        Assert.False(renderer.Render());

        // The counter covers the current thread alone, so what a worker allocates does not show
        // here. The difference is taken before Assert.Equal runs, which keeps the assertion's own
        // allocations out of it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        tile.Node.X += 3;
        var drawn = renderer.Render();

        Assert.Equal((true, 0), (drawn, GC.GetAllocatedBytesForCurrentThread() - before));
    }

    [Fact]
    public void RepaintingOnlyWhatChangedGivesThePictureOfAFullRepaint()
    {
        var tile = new Image(new Box(Red, 20) { Shadow = new(8, 10, Color.Black) }).Sized(200);
        var coin = new Image(Assets.Sprite("Emoji/coin")).Sized(150).At(60, 60);
        var label = new Label("a text that has no room at all", 90).Sized(120, 40).At(-200, 300);
        var window = new Node().Sized(300).At(200, -400).Clipped(40).Containing(new Image().Colored(Red).Sized(400));
        var panel = new Image(new Box(Color.White, 56)).Sized(900, 1400);
        var glass = new Blur().Stretched().Hidden();
        Stage.Root.Add(new Image().Colored(Blue).Stretched(), panel, tile, coin, label, window, glass);
        // 600 by 960 shows the stage at half its size, 540 wide, and leaves margins of 30 on both
        // sides that a patched frame has to get right too.
        using var surface = SKSurface.Create(new SKImageInfo(600, 960));
        var renderer = new Renderer(surface);
        // The changes add up, so their order matters: the tile is moved before it is turned, and
        // it disappears while the glass lies over it. At (440, 690) the coin straddles the panel's
        // rounded corner, which lies at (450, 700).
        Action[] changes =
        [
            () => tile.Node.X += 70,
            () => tile.Rotated(30),
            () => coin.Colored(Blue),
            () => tile.Sorted(1),
            () => label.Text = "less",
            () => window.Node.ClipRadius = 100,
            () => coin.At(440, 690),
            () => panel.Faded(0.5f),
            () => glass.SetShown(true),
            () => tile.SetShown(false),
            () => glass.SetShown(false),
        ];

        Settle(renderer);
        // Assert.All goes on after a failing change and reports the failures together, by index.
        Assert.All(changes, change =>
        {
            change();
            // Time passes before settling so that a glass does not keep showing a frost of what
            // was there before the change.
            Stage.RunFor(1);
            Settle(renderer);
            using var patched = surface.Snapshot();
            using var whole = Stage.Capture(600, 960);
            Assert.InRange(LargestDifference(patched, whole), 0, 2);
            Settle(renderer);
        });
    }

    [Fact]
    public void AHeldPictureStaysOnTheWindowUntilReleasedOrItsTimeIsUp()
    {
        var image = new Image().Colored(Red).Stretched();
        Stage.Root.Add(image);
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        // This looks straight at the surface's memory, so one pixmap shows the later frames as
        // well. The pixel read, (54, 96), is the middle of 108 by 192.
        using var pixels = surface.PeekPixels();
        var renderer = new Renderer(surface);
        Settle(renderer);

        Stage.HoldPicture(1);
        image.Colored(Blue);
        // Tuple parts are evaluated from left to right, so the pixel is read after the frame is
        // rendered. While held, Render returns false and the old red stays.
        var whileHeld = (renderer.Render(), pixels.GetPixelColor(54, 96));
        Stage.ReleasePicture();
        var released = (renderer.Render(), pixels.GetPixelColor(54, 96));
        Stage.HoldPicture(0.5f);
        image.Colored(Red);
        // 0.6 seconds outlast the hold of 0.5, so the next Render draws red without a call to
        // ReleasePicture.
        Stage.RunFor(0.6f);

        Assert.Equal(((false, SKColors.Red), (true, SKColors.Blue)), (whileHeld, released));
        Assert.Equal((true, SKColors.Red), (renderer.Render(), pixels.GetPixelColor(54, 96)));
    }

    [Fact]
    public void ASlowPictureHoldsUpNoFrameAndTheOldOneStaysUntilItIsReady()
    {
        using var mayPaint = new ManualResetEventSlim();
        var image = new Image(Sprite.Drawn("Red", new(100), canvas => canvas.Clear(Red), opaque: true)).Sized(1080);
        Stage.Root.Add(image);
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        using var pixels = surface.PeekPixels();
        var renderer = new Renderer(surface);
        Settle(renderer);

        // The painter blocks until the gate opens. Were it run by Render on this thread, it would
        // wait out its patience and leave white, which neither expected colour matches.
        image.Sprite = Sprite.Drawn("Blue", new(100), canvas => canvas.Clear(mayPaint.Wait(Patience) ? Blue : Color.White));
        renderer.Render();
        var meanwhile = pixels.GetPixelColor(54, 96);
        // The gate has to open before Settle, which needs the blue picture finished.
        mayPaint.Set();
        Settle(renderer);

        Assert.Equal((SKColors.Red, SKColors.Blue), (meanwhile, pixels.GetPixelColor(54, 96)));
    }

    [Fact]
    public void WhatAWorkerIsStillBakingIsDrawnAsItWillLookOnceBaked()
    {
        var coin = new Image(Assets.Sprite("Emoji/coin")).Colored(new Color(1, 0.5f, 0.5f)).Sized(300).At(-200, 300);
        Stage.Root.Add(new Image().Colored(Blue).Stretched(), coin);
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        var renderer = new Renderer(surface);
        Settle(renderer);

        // The box has no raster yet, and the coin none at its new turn.
        var raised = new Box(new Gradient(Color.White, Red), 40) { Lip = Red, LipDepth = 12, Rim = Color.White, Shadow = new(8, 10, Color.Black) };
        Stage.Root.Add(new Image(raised).Sized(600, 240).At(0, -300));
        coin.Rotated(30);
        var meanwhile = new List<SKImage>();
        // Nothing waits for the workers between these frames, so they show whatever stands in for
        // rasters that are not ready. They may differ from the baked picture by up to 12, where
        // settled pictures in other tests get 2.
        for (var frame = 0; frame < 2; frame++)
        {
            renderer.Render();
            meanwhile.Add(surface.Snapshot());
        }

        Settle(renderer);
        using var baked = surface.Snapshot();
        Assert.All(meanwhile, early => Assert.InRange(LargestDifference(early, baked), 0, 12));
        meanwhile.ForEach(early => early.Dispose());
    }

    [Fact]
    public void PicturesThatZoomAcrossTheScreenAreSmoothOnceTheyStop()
    {
        var panel = new Node().Sized(1000, 1600).Containing(
            new Image(new Box(Color.White, 56) { Shadow = new(8, 10, Color.Black) }).Stretched(),
            new Image(Assets.Sprite("Emoji/coin")).Sized(700).Rotated(10),
            new Image(Assets.Sprite("Emoji/coin")).Sized(300).At(0, -550));
        Stage.Root.Add(new Image().Colored(Blue).Stretched(), panel);
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        var renderer = new Renderer(surface);
        Settle(renderer);

        // The zoom overshoots to 1.05, comes back and then rests at 1 for three frames. Waiting
        // for the workers after a frame gives the next one their finished rasters, but there is no
        // Settle: those resting frames alone must bring the picture within 2 of a still capture.
        foreach (var scale in (float[])[0.5f, 0.8f, 1.05f, 1.02f, 1, 1, 1])
        {
            panel.SetScale(scale);
            Stage.Step(1 / 60f);
            renderer.Render();
            Workers.WaitUntilIdle(Patience);
        }

        using var shown = surface.Snapshot();
        using var still = Stage.Capture(540, 960);
        Assert.InRange(LargestDifference(shown, still), 0, 2);
    }

    /// <summary>
    /// Decode must answer with null, for no bytes as for seven that hold no picture; an exception
    /// would fail the test as well.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 1, 2, 3 })]
    public void BytesThatAreNoPictureDecodeToNothing(byte[] bytes) => Assert.Null(Sprite.Decode(bytes));
}
