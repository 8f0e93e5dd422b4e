/*
 * Checks groups that fade as one picture instead of part by part. One test reads two pixels of
 * overlapping cards to tell the two ways of fading apart. The other changes nested, clipped groups
 * step by step and compares what a renderer patched on its lasting surface with a fresh capture of
 * the same stage.
 */
using SkiaSharp;
using static Lexora.Engine.Tests.Frames;

namespace Lexora.Engine.Tests;

public class FadingWholeTests : StageTest
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Blue = new(0, 0, 1);

    /// <summary>A blue card over a red one, half faded over white; the overlap is read at (0, 0), blue alone at (100, 0).</summary>
    static Node Cards(bool fadesWhole) => new Node { FadesWhole = fadesWhole }.Sized(400).Faded(0.5f).Containing(
        new Image(new Box(Red)).Sized(200).At(-50, 0),
        new Node().Sized(200).Containing(new Image(new Box(Blue)).Stretched()).At(50, 0));

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AGroupThatFadesWholeShowsNoPartThroughAnother(bool fadesWhole, bool overlapLooksAsBlueAlone)
    {
        Stage.Root.Add(new Image().Colored(Color.White).Stretched(), Cards(fadesWhole));

        using var shot = Stage.Capture();
        using var pixels = SKBitmap.FromImage(shot);

        // The shot's centre is the stage's (0, 0). Blue half faded over white is about (128, 128,
        // 255), so blue less red is near 127. Faded part by part, the overlap has red beneath and
        // comes to about (128, 64, 191), which is 64 away.
        var (overlap, blue) = (pixels.GetPixel(540, 960), pixels.GetPixel(640, 960));
        Assert.Equal(overlapLooksAsBlueAlone, Distance(overlap, blue) <= 2);
        Assert.InRange(blue.Blue - blue.Red, 100, 160);
    }

    [Fact]
    public void NestedGroupsAndClipsInThemRepaintAsAFullPaintDoes()
    {
        var inner = new Node { FadesWhole = true }.Sized(300).At(0, 200).Clipped(60).Containing(
            new Image(new Box(Red)).Sized(500), new Label("in", 120));
        var outer = new Node { FadesWhole = true }.Sized(900).Containing(new Image(new Box(Blue, 40)).Sized(700), inner);
        Stage.Root.Add(new Image().Colored(Color.White).Stretched(), outer, new Image(new Box(Red)).Sized(100).At(0, -700));
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        var renderer = new Renderer(surface, bandCount: 3);
        // The changes build on one another: each starts from the stage as the last one left it, so
        // their order matters.
        Action[] changes =
        [
            () => outer.Faded(0.6f),
            () => inner.Faded(0.4f),
            () => inner.Node.X += 40,
            () => outer.Faded(1),
            () => outer.Faded(0.3f).Node.SetScale(0.7f),
        ];

        Settle(renderer);
        Assert.All(changes, change =>
        {
            change();
            // The comparison is for a picture at rest, since a frame painted in bands may differ
            // at smoothed edges until it is painted whole.
            Settle(renderer);
            using var patched = surface.Snapshot();
            using var whole = Stage.Capture(540, 960);
            Assert.InRange(LargestDifference(patched, whole), 0, 2);
        });
    }

    static int Distance(SKColor one, SKColor other) =>
        Math.Max(Math.Abs(one.Red - other.Red), Math.Max(Math.Abs(one.Green - other.Green), Math.Abs(one.Blue - other.Blue)));
}
