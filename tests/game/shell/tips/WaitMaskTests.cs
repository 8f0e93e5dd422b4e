/*
 * Checks the loading mask by staging it over made-up pages, stepping the stage by hand and then
 * reading node rectangles or captured pixels. The layout tests look up the "LoadingPlate" node
 * after a short run and compare its canvas rectangle with those of the texts. The lift test also
 * depends on a worker that draws a sprite: the shared event mayPaint holds that drawing back until
 * a step releases it, so a test decides in which frame the picture is ready. Dispose has to
 * release the event before the base class tears the stage down.
 */
using SkiaSharp;

namespace Quillory.Tests;

public class WaitMaskTests : GameTest
{
    /// <summary>
    /// Bounds both the blocked drawing and the waits for idle workers, so a failing test ends
    /// instead of hanging.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly ManualResetEventSlim mayPaint = new();

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void WhatThePlateCoversDoesNotShowThroughIt(bool dims, bool reversed)
    {
        // A page no taller than the plate leaves it nowhere else to go.
        var mask = Staged(new LoadingMaskLayer());
        var covered = Kit.Heading("1040 1040", 160).At(0, -70);
        var page = Staged(new Image(Look.Panel).Sized(1000, 240).Containing(covered));
        mask.Show(page, dims, reverseColor: reversed);
        Run(0.5f);

        var words = page.Node.GetAllBelow<Label>().Single(label => label.Text == "Loading ...").Node.CanvasRect;
        // Without this check the pixel comparison would pass even if the heading lay somewhere
        // else and had nothing to show through.
        Assert.True(words.Intersection(covered.Node.CanvasRect) is { IsEmpty: false }, "Nothing lies under the words.");
        var withText = PixelsIn(words);
        // Only the alpha changes, so the layout and the plate stay put; any pixel that differs
        // afterwards must come from the heading.
        covered.Node.Alpha = 0;
        Run(0.1f);

        Assert.Equal(withText, PixelsIn(words));
    }

    [Theory]
    [InlineData("1040 1040", -70, 160)]
    [InlineData("PIGGY BANK", 0, 60)]
    [InlineData("Every new level drops more coins in", 120, 36)]
    [InlineData("1040", 0, 40)]
    public void ThePlateCutsThroughNoTextOfThePage(string text, float y, float size)
    {
        var mask = Staged(new LoadingMaskLayer());
        var page = Staged(new Image(Look.Panel).Sized(1000, 900).Containing(
            Kit.Heading("TOP", 60).At(0, 380), Kit.Heading(text, size).At(0, y), Kit.Heading("BOTTOM", 60).At(0, -380)));

        mask.Show(page);
        Run(0.2f);

        var plate = page.Node.Find("LoadingPlate")!.CanvasRect;
        Assert.All(page.Node.GetAllBelow<Label>().Where(label => label.Text != "Loading ..."), label =>
        {
            // Two outcomes pass: no overlap, or an overlap equal to the label's own rectangle,
            // which means that the plate hides the text whole. A partial overlap is a cut.
            var overlap = plate.Intersection(label.Node.CanvasRect);
            Assert.True(overlap.IsEmpty || overlap == label.Node.CanvasRect, $"The plate {plate} cuts through \"{label.Text}\".");
        });
    }

    /// <summary>A wait over the whole screen, as a sign-in's, keeps clear of the texts of the page that it dims.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-160)]
    public void AWaitOverTheWholeScreenStandsClearOfThePageUnderIt(float y)
    {
        var mask = Staged(new LoadingMaskLayer());
        var title = Kit.Heading("LEVEL 22", 72).At(0, y);
        Staged(new Node("Home").Sized(Stage.Width, Stage.Height).Containing(title));

        mask.Show();
        Run(0.2f);

        var plate = mask.Node.Find("LoadingPlate")!.CanvasRect;
        Assert.True(plate.Intersection(title.Node.CanvasRect).IsEmpty, $"The plate {plate} stands on the title.");
    }

    /// <summary>A panel that waits for its list shows it laid out in rows, each whole within it, rather than a flat shade.</summary>
    [Theory]
    [InlineData(900)]
    [InlineData(1900)]
    public void APanelWaitsWithItsRowsLaidOut(float height)
    {
        var mask = Staged(new LoadingMaskLayer());
        var page = Staged(new Image(Look.Panel).Sized(1000, height));
        mask.Show(page);
        Run(0.2f);

        // A strip 8 wide near the left edge, 8 short of the panel's top and bottom. For a height
        // of 900 it runs from y = -442 to 442. A flat shade would give a single colour there.
        var beside = new Rect(new Vector2(-420, -height / 2 + 8), new Vector2(8, height - 16));
        Assert.True(PixelsIn(beside).Distinct().Count() > 1, "The panel waits blank.");
        var rows = page.Node.Find("Placeholders")!.Children.Where(row => row.ActiveInHierarchy).Select(row => row.CanvasRect);
        Assert.All(rows, row => Assert.True(page.Node.CanvasRect.Contains(row.Min) && page.Node.CanvasRect.Contains(row.Max), $"The row {row} leaves the panel."));
    }

    [Fact]
    public void ThePlateGoesNoFurtherFromTheMiddleThanItsOwnHeightToKeepClearOfText()
    {
        // Clear of this block it would stand far down a tall page, where a sheet might lie over it.
        var mask = Staged(new LoadingMaskLayer());
        var block = Kit.Heading("TEXT", 40).Sized(900, 800);
        var page = Staged(new Image(Look.Panel).Sized(1000, 1800).Containing(block));

        mask.Show(page);
        Run(0.2f);

        var plate = page.Node.Find("LoadingPlate")!.CanvasRect;
        // The block spans 400 either way from the middle, so standing clear of it would take the
        // plate's centre beyond 400; the test allows one plate height at most.
        Assert.InRange(Math.Abs(plate.Center.Y - page.Node.CanvasRect.Center.Y), 0, plate.Height);
    }

    /// <summary>
    /// Each row gives steps taken after a first Show and a Lift that awaits the content. In "show
    /// paint" the second Show cancels that lift, so painting closes nothing: the mask stays and
    /// both counts are 0. In "hide paint" the hide closes the first wait and the late picture must
    /// not close it again, so its count stays 1.
    /// </summary>
    [Theory]
    [InlineData("", true, 0, 0, 0)]
    [InlineData("paint", false, 1, 1, 0)]
    [InlineData("hide", false, 1, 1, 0)]
    [InlineData("hide paint", false, 1, 1, 0)]
    [InlineData("show paint", true, 1, 0, 0)]
    [InlineData("show lift paint", false, 1, 0, 1)]
    public void ALiftWaitsForThePicturesAndALaterWaitOrHideWinsOverIt(
        string steps, bool isMasked, float contentAlpha, int firstClosings, int secondClosings)
    {
        var mask = Staged(new LoadingMaskLayer());
        // The drawing blocks its thread until mayPaint is set. White instead of red would mean
        // that the wait timed out.
        var content = new Image(Sprite.Drawn("Slow", new(64), canvas => canvas.Clear(mayPaint.Wait(Patience) ? SKColors.Red : SKColors.White)))
            .Sized(400);
        var page = Staged(new Image(Look.Panel).Sized(1000, 900).Containing(content));
        var closings = (First: 0, Second: 0);
        mask.Show(page, onClosedCallback: () => closings.First++);
        mask.Lift(content);
        Frames(3);

        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "paint")
                mayPaint.Set();
            else if (step == "hide")
                mask.Hide();
            else if (step == "show")
                mask.Show(page, onClosedCallback: () => closings.Second++);
            else
                mask.Lift();
            // While the event is unset the drawing cannot finish, so waiting for idle workers
            // would only use up the whole of Patience; zero moves on at once.
            Workers.WaitUntilIdle(mayPaint.IsSet ? Patience : TimeSpan.Zero);
            Frames(3);
        }

        var masked = page.Node.Find("LoadingMask") is { ActiveInHierarchy: true };
        Assert.Equal((isMasked, contentAlpha, firstClosings, secondClosings), (masked, content.Node.Alpha, closings.First, closings.Second));
    }

    public override void Dispose()
    {
        // The order matters: setting the event frees a drawing that still blocks on it, the wait
        // lets that drawing end, and only then can the event be disposed without a worker still
        // using it.
        mayPaint.Set();
        Workers.WaitUntilIdle(Patience);
        mayPaint.Dispose();
        base.Dispose();
    }

    static void Frames(int count)
    {
        for (var frame = 0; frame < count; frame++)
            Stage.Step(1 / 60f);
    }

    /// <summary>
    /// Turns canvas coordinates, with the origin in the middle and y upwards, into bitmap ones,
    /// counted from the top left with y downwards. The top row therefore comes from Max.Y: an area
    /// reaching y = 442 starts at Stage.Height / 2 - 442. Pixels come row by row, so two shots of
    /// one area compare position by position.
    /// </summary>
    static SKColor[] PixelsIn(Rect area)
    {
        using var shot = Stage.Capture();
        using var pixels = SKBitmap.FromImage(shot);
        var (left, top) = ((int)(Stage.Width / 2 + area.Min.X), (int)(Stage.Height / 2 - area.Max.Y));
        return [.. Enumerable.Range(top, (int)area.Height)
            .SelectMany(y => Enumerable.Range(left, (int)area.Width).Select(x => pixels.GetPixel(x, y)))];
    }
}
