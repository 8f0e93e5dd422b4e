/*
 * Checks that Stage.PaintAhead gets a hidden page's pictures painted by workers before the page is
 * shown, and answers true only once nothing is left to wait for. The tests call it, let the
 * workers finish and call it again, since the first call sets the painting going. Pictures that
 * block on an event stand for slow ones, which makes the early answer certain.
 */
using SkiaSharp;
using static Lexora.Engine.Tests.Frames;

namespace Lexora.Engine.Tests;

public class PaintingAheadTests : StageTest
{
    static readonly Color Red = new(1, 0, 0);

    readonly Image fadingIn = new Image(Assets.Sprite("Emoji/coin")).Sized(220).At(-300, -500).Faded(0);
    /// <summary>
    /// Scaled to nothing, it has no size on the stage until the page is shown, yet its raster must
    /// be ready by then.
    /// </summary>
    readonly Image growing = new Image(Assets.Sprite("Emoji/coin")).Sized(240).At(300, -500).Scaled(0);

    /// <summary>A hidden page of pictures: tinted, turned, under a gradient, in a sorted part, and two that come in later.</summary>
    Node Page() => new Node().Stretched().Faded(0).Containing(
        fadingIn,
        growing,
        new Image(Assets.Sprite("Emoji/coin")).Colored(new Color(1, 0.6f, 0.6f)).Sized(300).At(-200, 400),
        new Image(Assets.Sprite("Emoji/coin")).Sized(260).At(200, 400).Rotated(25),
        new Image(Sprite.Drawn("Square", new(10), canvas => canvas.Clear(SKColors.White))) { Gradient = new(Red, Color.White) }
            .Sized(500, 200).At(0, -200),
        new Node().Sized(400).At(0, -600).Sorted(2).Containing(new Image(Assets.Sprite("Emoji/coin")).Sized(180)));

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 255)]
    public void APagePaintedAheadShowsItsPicturesInItsFirstFrame(bool paintsAhead, int firstFrameDiffersBy)
    {
        var page = Page();
        Stage.Root.Add(new Image().Colored(Color.Black).Stretched(), page);
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        var renderer = new Renderer(surface);
        Settle(renderer);

        // Without painting ahead the loop ends before its first pass. Otherwise each false answer
        // gives the workers time and draws a frame, and the twelfth false fails the test.
        for (var tries = 0; paintsAhead && !Stage.PaintAhead(page); tries++)
        {
            Assert.InRange(tries, 0, 10);
            Workers.WaitUntilIdle(Patience);
            renderer.Render();
        }

        page.Faded(1);
        fadingIn.Faded(1);
        growing.Scaled(1);
        renderer.Render();
        using var first = surface.Snapshot();
        Settle(renderer);
        using var settled = surface.Snapshot();

        // The difference is reduced to two outcomes, 2 for alike and 255 for not, so the case
        // without painting ahead must show a visible difference. That proves the pictures do need
        // the work.
        Assert.Equal(firstFrameDiffersBy, LargestDifference(first, settled) <= 2 ? 2 : 255);
    }

    [Fact]
    public void ItIsNotPaintedUntilTheWorkerHasPaintedIt()
    {
        using var mayPaint = new ManualResetEventSlim();
        // The drawing waits on the event, so the raster cannot be finished before the test sets
        // it. If the wait ran out, the picture would turn white instead of hanging the worker for
        // good.
        var page = new Node().Stretched().Faded(0).Containing(
            new Image(Sprite.Drawn("Slow", new(100), canvas => canvas.Clear(mayPaint.Wait(Patience) ? Red : Color.White))).Sized(400));
        Stage.Root.Add(page);

        var early = Stage.PaintAhead(page);
        mayPaint.Set();
        Workers.WaitUntilIdle(Patience);

        Assert.Equal((false, true), (early, Stage.PaintAhead(page)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void OnePictureStillToPaintHoldsBackTheWholePageWhereverItLies(int slowAt)
    {
        // The others are painted already, so only the slow one can say that the page is not ready.
        using var mayPaint = new ManualResetEventSlim();
        // This query is lazy and makes new images each time it is run, so it is run just once,
        // when the page is filled.
        var pictures = Enumerable.Range(0, 3).Select(index => index == slowAt
            ? new Image(Sprite.Drawn("Slow", new(100), canvas => canvas.Clear(mayPaint.Wait(Patience) ? Red : Color.White)))
            : new Image(Sprite.Drawn($"Quick {index}", new(100), canvas => canvas.Clear(Red))));
        var page = new Node().Stretched().Faded(0).Containing([.. pictures.Select((picture, index) => picture.Sized(200).At(0, 300 * index - 300))]);
        Stage.Root.Add(page);
        Stage.PaintAhead(page);
        // The slow picture keeps its worker busy until the event is set, so this wait is kept to a
        // second, time for the quick ones to finish.
        Workers.WaitUntilIdle(TimeSpan.FromSeconds(1));

        var early = Stage.PaintAhead(page);
        mayPaint.Set();
        Workers.WaitUntilIdle(Patience);

        Assert.Equal((false, true), (early, Stage.PaintAhead(page)));
    }

    [Theory]
    [InlineData("turn")]
    [InlineData("tint")]
    public void APictureThatChangesInEveryFrameIsPaintedOnceItsPlainRasterIs(string change)
    {
        // As a creature that wanders round a map does: never twice in the same pose, so a raster of one pose is never used.
        var image = new Image(Assets.Sprite("Emoji/coin")).Sized(200);
        var page = new Node().Stretched().Faded(0).Containing(image);
        Stage.Root.Add(page);

        // Each frame has a new pose, with turns of 7 to 42 degrees or green from 0.9 down to 0.4.
        // ToList runs all six in order before the check, and just the last answer has to be true.
        var painted = Enumerable.Range(1, 6).Select(frame =>
        {
            if (change == "turn")
                image.Node.Rotation = 7 * frame;
            else
                image.Color = new Color(1, 1 - frame / 10f, 1);
            var isPainted = Stage.PaintAhead(page);
            Workers.WaitUntilIdle(Patience);
            return isPainted;
        }).ToList();

        Assert.True(painted[^1], $"Still unpainted: {string.Join(", ", painted)}");
    }

    [Fact]
    public void WhatIsPaintedDirectlyPutAwayOrOffTheStageNeedsNoWait()
    {
        var putAway = new Image(Assets.Sprite("Emoji/coin")).Sized(200);
        // Being transparent is not enough to be passed over, as a picture may be about to fade in.
        // One that takes no input either counts as put away.
        putAway.Node.Alpha = 0;
        putAway.Node.BlocksInput = false;
        var page = new Node().Stretched().Containing(
            new Image(new Box(Red, 20)).Sized(300),
            putAway,
            new Image(Assets.Sprite("Emoji/coin")).Sized(200).Hidden(),
            new Image(Assets.Sprite("Emoji/coin")).Sized(200).At(0, 3000));
        Stage.Root.Add(page);

        // No worker is waited for and no frame drawn, so the very first answer must be true. The
        // picture at 3000 lies beyond the stage's edge.
        Assert.True(Stage.PaintAhead(page));
    }
}
