/*
 * Checks Blur, a glass that shows a blurred picture, its frost, of what lies behind it. The tests
 * change the backdrop and compare three moments: the first frame, a frame rendered while a new
 * frost may still be under way, and the frame after Settle. Two of them set the static hook
 * Blur.Painting, which receives the surface a frost is painted on, to follow or hold up the
 * painting. As the hook outlives a test, they clear it in a finally block.
 */
using SkiaSharp;
using static Lexora.Engine.Tests.Frames;

namespace Lexora.Engine.Tests;

public class BlurTests : StageTest
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Green = new(0, 1, 0);
    static readonly Color Blue = new(0, 0, 1);
    static readonly Color Shade = Color.Hex(0x10122C, 0.72f);

    // Longer than a glass keeps a frost of what has changed behind it.
    const float AWhile = 0.5f;

    [Fact]
    public void AGlassShowsWhatIsBehindItNowAndNothingThatWasBehindAnEarlierOne()
    {
        var behind = new Image().Colored(Red).Stretched();
        var earlier = new Blur().Stretched();
        Stage.Root.Add(behind, earlier);
        // Proves that the earlier glass did take up the red, without which the check for leftovers
        // below would mean nothing.
        Assert.True(Corner().Red > 0);

        earlier.SetShown(false);
        behind.Colored(Blue);
        Stage.Root.Add(new Blur().Stretched());

        var corner = Corner();
        // The backdrop is pure blue by now, so any red at all could only come from the earlier
        // glass's frost.
        Assert.True(corner is { Red: 0, Blue: > 0 }, $"{corner} at the corner");
    }

    /// <summary>
    /// A hard edge behind, which the blur smooths: a glass that shows only a little of itself may skip the blur until
    /// its frost is ready, by less than a sixteenth of the contrast; any other has its frost in its first frame.
    /// </summary>
    [Theory]
    [InlineData(0.16f, true, 16)]
    [InlineData(0.5f, true, 2)]
    [InlineData(0.16f, false, 2)]
    [InlineData(1, true, 2)]
    public void TheFirstFrameOfAGlassLooksAsItsFrostWill(float alpha, bool isWashed, int mostDifference)
    {
        // Red covers the left 540 of 1080, so the hard edge runs down the middle, at column 108 of
        // the 216 wide surface. Only the faint glass with a wash gets the loose limit of 16: at an
        // alpha of 0.5, or without the wash, the first frame must already be within 2.
        Stage.Root.Add(
            new Image().Colored(Blue).Stretched(),
            new Image().Colored(Red).Sized(540, 1920).Docked(Anchor.Left),
            new Blur { Wash = isWashed ? Shade : Color.Clear }.Stretched().Faded(alpha));
        using var surface = SKSurface.Create(new SKImageInfo(216, 384));
        var renderer = new Renderer(surface);

        // A single Render, with no Settle before the snapshot, as settling would replace the very
        // frame under test.
        renderer.Render();
        using var first = surface.Snapshot();
        Settle(renderer);
        using var frosted = surface.Snapshot();

        Assert.InRange(LargestDifference(first, frosted), 0, mostDifference);
    }

    [Fact]
    public void AFadingGlassIsItsFrostBlendedOverWhatLiesBehindAlsoWhereOnlyAPatchIsRepainted()
    {
        var glass = new Blur().Stretched();
        // The patch comes after the glass and so lies on top of it. It spans -110 to 10 across,
        // over the red square's left edge at -50, where the frost differs from what is behind it.
        var patch = new Image().Colored(Green).Sized(120).At(-50, -200).Hidden();
        Stage.Root.Add(new Image().Colored(Blue).Stretched(), new Image().Colored(Red).Sized(300).At(100, -200), glass, patch);
        using var surface = SKSurface.Create(new SKImageInfo(216, 384));
        var renderer = new Renderer(surface);
        Settle(renderer);
        using var frost = Pixels(surface);
        glass.SetShown(false);
        Settle(renderer);
        using var behind = Pixels(surface);

        glass.Faded(0.5f).SetShown(true);
        patch.SetShown(true);
        Settle(renderer);
        // Hiding the patch changes only its own area, and the one Render that follows has to blend
        // frost and backdrop there just as in the rest of the window.
        patch.SetShown(false);
        renderer.Render();

        using var faded = Pixels(surface);
        // Half of each, byte by byte: a frost of 255 over a backdrop of 0 gives 127. The limit of
        // 2 below leaves room for rounding.
        var blend = frost.Bytes.Zip(behind.Bytes, (front, back) => (front + back) / 2);
        Assert.InRange(faded.Bytes.Zip(blend, (seen, wanted) => Math.Abs(seen - wanted)).Max(), 0, 2);
    }

    [Fact]
    public void AGlassShowsItsLastFrostWholeUntilTheNextIsReady()
    {
        var behind = new Image().Colored(Red).Stretched();
        Stage.Root.Add(behind, new Blur().Stretched());
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        var renderer = new Renderer(surface);
        Settle(renderer);
        using var before = surface.Snapshot();

        behind.Colored(Blue);
        // Enough time for the red frost to be out of date, so that the next Render has reason to
        // want a new one.
        Stage.RunFor(AWhile);
        renderer.Render();
        using var meanwhile = surface.Snapshot();
        Settle(renderer);

        // Exactly 0, since even a slight mix of the old frost and the new would show. Once settled
        // the middle is pure blue, because blurring a single colour leaves it as it is.
        Assert.Equal(0, LargestDifference(before, meanwhile));
        Assert.Equal(SKColors.Blue, Middle(surface));
    }

    /// <summary>A glass that has frosted twice holds a pane for its next frost, which one on its way out never paints.</summary>
    [Fact]
    public void AFrozenGlassLetsGoOfThePaneForItsNextFrost()
    {
        var behind = new Image().Colored(Red).Stretched();
        var glass = new Blur().Stretched();
        Stage.Root.Add(behind, glass);
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        var renderer = new Renderer(surface);
        List<SKSurface> painted = [];
        Blur.Painting = painted.Add;
        try
        {
            Settle(renderer);
            foreach (var colour in (Color[])[Green, Blue])
            {
                behind.Colored(colour);
                Stage.RunFor(AWhile);
                Settle(renderer);
            }

            // From here the glass must keep its blue frost, although red now lies behind it and
            // time goes by.
            glass.IsFrozen = true;
            behind.Colored(Red);
            Stage.RunFor(AWhile);
            Settle(renderer);

            // A disposed surface has a zero Handle, so the last number counts live panes. It runs
            // over the whole list and not over distinct panes: a live pane painted twice would
            // count as 2.
            Assert.Equal((SKColors.Blue, 2, 1), (Middle(surface), painted.Distinct().Count(), painted.Count(pane => pane.Handle != IntPtr.Zero)));
        }
        finally
        {
            Blur.Painting = null;
        }
    }

    [Fact]
    public void AGlassThatGoesWhileItsFrostIsPaintedLeavesNothingBehindAndShowsNothingOldWhenBack()
    {
        var behind = new Image().Colored(Red).Stretched();
        var glass = new Blur().Stretched();
        Stage.Root.Add(behind, glass);
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        var renderer = new Renderer(surface);
        Settle(renderer);

        using var mayPaint = new ManualResetEventSlim();
        var (held, wasReleased) = ((SKSurface?)null, false);
        // The tuple is assigned only after the wait ends, so held stays null until the gate opens.
        // A wait that times out leaves wasReleased false, which fails the test.
        Blur.Painting = pane => (held, wasReleased) = (pane, mayPaint.Wait(Patience));
        try
        {
            behind.Colored(Green);
            Stage.RunFor(AWhile);
            renderer.Render();

            // No frame is rendered between hiding and showing. Even so the glass must come back
            // blue, neither with its red frost nor with the green one still being painted.
            glass.SetShown(false);
            behind.Colored(Blue);
            glass.SetShown(true);
            renderer.Render();
            var shownAgain = Middle(surface);

            mayPaint.Set();
            Settle(renderer);
            Assert.Equal((SKColors.Blue, SKColors.Blue, true), (shownAgain, Middle(surface), wasReleased));
            // The frost begun before the glass went has no use any more, so its pane must have
            // been freed.
            Assert.Equal(IntPtr.Zero, held!.Handle);
        }
        finally
        {
            Blur.Painting = null;
            // Lets a blocked painter go on when an assertion has failed, before the gate is
            // disposed.
            mayPaint.Set();
        }
    }

    static SKColor Corner()
    {
        // Gives a glass time to drop a frost of an earlier backdrop before the capture.
        Stage.RunFor(0.5f);
        using var shot = Stage.Capture(108, 192);
        using var pixels = SKBitmap.FromImage(shot);
        return pixels.GetPixel(0, 0);
    }

    static SKColor Middle(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelColor(pixels.Width / 2, pixels.Height / 2);
    }

    /// <summary>
    /// Copies the pixels, so later frames on the same surface leave the result as it was.
    /// </summary>
    static SKBitmap Pixels(SKSurface surface)
    {
        using var shot = surface.Snapshot();
        return SKBitmap.FromImage(shot);
    }
}
