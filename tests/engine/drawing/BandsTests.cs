using SkiaSharp;
using static Lexora.Engine.Tests.Frames;

namespace Lexora.Engine.Tests;

public class BandsTests : StageTest
{
    static readonly Color Blue = new(0.1f, 0.3f, 0.9f);
    static readonly Color Shade = Color.Hex(0x10122C, 0.72f);

    /// <summary>
    /// A popup's entrance: a glass fades in over what lies behind it, which it must frost first, and a panel of boxes,
    /// text and pictures zooms in above. Painted in bands on several cores, a frame differs from one painted whole only
    /// where a band's edge changes how a shape's edge is smoothed.
    /// </summary>
    [Fact]
    public void AFramePaintedInBandsIsTheFramePaintedWholeButForSmoothedEdges()
    {
        var whole = Play(bandCount: 1);
        Stage.Reset();
        var inBands = Play(bandCount: 7);

        Assert.All(whole.Zip(inBands), frames => Assert.InRange(ShareDiffering(frames.First, frames.Second), 0, 1e-3));
        foreach (var frame in whole.Concat(inBands))
            frame.Dispose();
    }

    [Fact]
    public void WhatBandsPaintedIsPaintedWholeOnceNothingMoves()
    {
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        var (renderer, change) = SettledDisc(surface, bandCount: 7);

        change(Color.White);
        renderer.Render();
        using var inBands = surface.Snapshot();
        renderer.Render();
        using var mended = surface.Snapshot();
        using var whole = Stage.Capture(540, 960);

        Assert.InRange(LargestDifference(inBands, whole), 3, 255);
        Assert.InRange(LargestDifference(mended, whole), 0, 2);
    }

    [Fact]
    public void AWarmFramePaintedInBandsAllocatesNothing()
    {
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        var (renderer, change) = SettledDisc(surface, bandCount: 4);

        var allocated = new long[3];
        for (var frame = 0; frame < allocated.Length; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            change(frame % 2 == 0 ? Color.White : Blue);
            renderer.Render();
            allocated[frame] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated[^1]);
    }

    /// <summary>Two changes in opposite corners: the corner between them, which neither touches, keeps its pixels.</summary>
    [Fact]
    public void PixelsBetweenTheAreasThatBandsPaintAreLeftAlone()
    {
        var (topRight, bottomLeft) = (new Image().Colored(Blue).Sized(500, 1600), new Image().Colored(Blue).Sized(500, 1600));
        Stage.Root.Add(new Image().Colored(Color.White).Stretched(), topRight.Docked(Anchor.TopRight), bottomLeft.Docked(Anchor.BottomLeft));
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        using var pixels = surface.PeekPixels();
        var renderer = new Renderer(surface, bandCount: 4);
        Settle(renderer);

        topRight.Colored(Color.Black);
        bottomLeft.Colored(Color.Black);
        renderer.Render();

        Assert.Equal((SKColors.White, SKColors.White), (pixels.GetPixelColor(0, 0), pixels.GetPixelColor(539, 959)));
    }

    /// <summary>A disc over a backdrop, drawn until at rest; a change recolours the backdrop and moves the disc.</summary>
    static (Renderer Renderer, Action<Color> Change) SettledDisc(SKSurface surface, int bandCount)
    {
        var backdrop = new Image().Colored(Blue).Stretched();
        var disc = new Image(new Box(new Color(1, 0.8f, 0.2f), Box.Round)).Sized(900);
        Stage.Root.Add(backdrop, disc);
        var renderer = new Renderer(surface, bandCount);
        Settle(renderer);
        return (renderer, color =>
        {
            backdrop.Colored(color);
            disc.Node.Y += 10;
        });
    }

    static List<SKImage> Play(int bandCount)
    {
        var tile = new Box(Blue, 24) { Shadow = new(6, 8, Color.Black.WithAlpha(0.5f)), Rim = Color.White };
        var sheet = new Box(Color.White, 56) { Shadow = new(24, 32, Color.Black.WithAlpha(0.47f)) };
        var landscape = new Box(new Gradient(Blue, Color.White));
        var coin = Assets.Sprite("Emoji/coin");

        // What was baked before would be at hand from the first frame.
        foreach (var sprite in (Sprite[])[tile, sheet, landscape, coin])
            RasterCache.Remove(sprite);
        var panel = new Node().Sized(900, 1300).Containing(
            new Image(sheet).Stretched(),
            new Label("Painted in bands", 80) { Color = Color.Black, Shadow = new(4, 5, Color.Black.WithAlpha(0.4f)) }.At(0, 450),
            new Image(coin).Sized(500).Rotated(15),
            new Image(tile).Sized(300, 160).At(0, -450));
        var glass = new Blur { Wash = Shade }.Stretched();
        Stage.Root.Add(
            new Image(landscape).Stretched(),
            new Image(tile).Sized(400).At(-200, 500),
            new Label("Behind the glass", 90).At(0, -700),
            glass,
            panel);

        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        var renderer = new Renderer(surface, bandCount);
        List<SKImage> frames = [];
        foreach (var (scale, alpha) in ((float, float)[])[(0.3f, 0.2f), (0.6f, 0.5f), (0.9f, 0.8f), (1.05f, 1), (1, 1)])
        {
            (glass.Node.Alpha, panel.Alpha) = (alpha, alpha);
            panel.SetScale(scale);
            Stage.Step(1 / 60f);
            renderer.Render();
            frames.Add(surface.Snapshot());
            Workers.WaitUntilIdle(Patience);
        }


        return frames;
    }
}
