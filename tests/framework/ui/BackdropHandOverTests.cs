using SkiaSharp;

namespace Nimbro.Tests;

/// <summary>While one popup hands over to the next, the screen behind stays as dim as it was, in every frame.</summary>
public sealed class BackdropHandOverTests : FrameworkTest
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    static readonly Vector2 Behind = new(-500, 900);

    readonly ManualResetEventSlim mayPaint = new();
    readonly PopupManager popups = new() { Backdrop = () => new Image().Colored(Color.Black.WithAlpha(0.5f)) };
    readonly Card first = new("First", null);
    readonly Card next;
    readonly Card over = new("Over", null) { HidesTheRest = true };
    bool isWaiting;

    public BackdropHandOverTests()
    {
        next = new("Next", Slow());
        popups.IsScreenDimmed = () => isWaiting;
        Staged(new Image().Colored(Color.White).Stretched());
        Staged(popups).Register(first, next, over).Initial();
    }

    public static TheoryData<string> HandOvers => ["queued behind", "shown as it closes", "shown before the close", "after a wait"];

    [Theory]
    [MemberData(nameof(HandOvers))]
    public void TheScreenBehindNeverBrightens(string handOver)
    {
        var dimmed = Dim(handOver);
        var brightest = Math.Max(dimmed, WatchTheNextEnter().Max());

        Assert.True(next.HasEntered, "The next popup never entered.");
        Assert.True(brightest <= dimmed + 2, $"Behind the popups went from {dimmed} to {brightest}.");
    }

    /// <summary>As a reward over the page that gave it: the page goes clear, and the screen stays as it was behind both.</summary>
    [Fact]
    public void APopupThatHidesTheOnesBelowItKeepsTheirDim()
    {
        popups.Show(first.Id);
        Frames(60);
        var dimmed = Brightness();

        popups.Show(over.Id);
        var seen = new List<int>();
        for (var frame = 0; frame < 40; frame++, Frames())
            seen.Add(Brightness());
        over.Hide(false);
        for (var frame = 0; frame < 40; frame++, Frames())
            seen.Add(Brightness());

        Assert.All(seen, brightness => Assert.InRange(brightness, dimmed - 2, dimmed + 2));
        Assert.True(first.maskLayer!.ActiveInHierarchy && !over.maskLayer!.ActiveInHierarchy, "The backdrops did not go back.");
    }

    /// <summary>
    /// As a purchase over the page that sells: a wait dims the page, the reward opens under it, the wait ends and the page
    /// leaves. The reward's backdrop, raised for the wait, must not lie over the page's, which it holds meanwhile.
    /// </summary>
    [Fact]
    public void APopupThatFollowsAWaitOverOneThatLeavesKeepsOneDim()
    {
        popups.Show(first.Id);
        Frames(60);
        var dimmed = Brightness();
        var wait = Staged(new Image().Colored(Color.Black.WithAlpha(0.5f)).Stretched());
        isWaiting = true;
        Frames(3);

        popups.Show(next.Id);
        (isWaiting, wait.Node.Active) = (false, false);
        first.Hide(false);
        var seen = WatchTheNextEnter();

        Assert.True(next.HasEntered, "The next popup never entered.");
        Assert.All(seen, brightness => Assert.InRange(brightness, dimmed - 2, dimmed + 2));
    }

    [Fact]
    public void ABackdropHeldForAPopupThatClosesBeforeEnteringFadesOutAsUsual()
    {
        try
        {
            Dim("queued behind");
            Frames(3);
            next.Hide(true);
            Frames(60);

            Assert.Equal((255, false), (Brightness(), first.maskLayer!.ActiveInHierarchy));
        }
        finally
        {
            // The next popup's picture, never let paint, would hold a worker into the tests that follow.
            mayPaint.Set();
            Workers.WaitUntilIdle(Patience);
        }
    }

    // Brings the screen to its dim state and starts the hand-over; returns how bright the screen behind is then.
    int Dim(string handOver)
    {
        if (handOver == "after a wait")
        {
            // As a purchase does: the reward opens under the wait, which then ends.
            var wait = Staged(new Image().Colored(Color.Black.WithAlpha(0.5f)).Stretched());
            isWaiting = true;
            Frames(3);
            var waited = Brightness();
            popups.Show(next.Id);
            (isWaiting, wait.Node.Active) = (false, false);
            return waited;
        }

        popups.Show(first.Id, (_, _) =>
        {
            if (handOver == "shown as it closes")
                popups.Show(next.Id);
        });
        Frames(60);
        var dimmed = Brightness();
        switch (handOver)
        {
            case "queued behind":
                popups.Insert(next.Id);
                first.Hide(false);
                break;
            case "shown as it closes":
                first.Hide(false);
                break;
            default:
                popups.Show(next.Id);
                Frames(2);
                first.Hide(false);
                break;
        }

        return dimmed;
    }

    // A second of frames, in which the next popup's picture may be painted from the tenth on; the brightness behind in each.
    List<int> WatchTheNextEnter()
    {
        var seen = new List<int>();
        for (var frame = 0; frame < 60; frame++)
        {
            if (frame == 10)
                mayPaint.Set();
            if (mayPaint.IsSet)
                Workers.WaitUntilIdle(Patience);
            Frames();
            seen.Add(Brightness());
        }

        return seen;
    }

    int Brightness()
    {
        using var shot = Stage.Capture();
        using var pixels = SKBitmap.FromImage(shot);
        return pixels.GetPixel((int)(Stage.Width / 2 + Behind.X), (int)(Stage.Height / 2 - Behind.Y)).Red;
    }

    Image Slow() =>
        new Image(Sprite.Drawn("Slow", new(64), canvas => canvas.Clear(mayPaint.Wait(Patience) ? SKColors.Red : SKColors.White))).Sized(300);

    sealed class Card(string id, Image? picture) : Popup
    {
        public override string Id => id;

        public bool HidesTheRest { get; init; }

        public override void BeforeShow(object?[] inData)
        {
            base.BeforeShow(inData);
            if (HidesTheRest)
                PopupManager.Instance.HideAllActivePopup(this);
        }

        public override void BeforeHide()
        {
            base.BeforeHide();
            if (HidesTheRest)
                PopupManager.Instance.RecoveryAllActivePopup(this);
        }

        protected override void BuildLayout()
        {
            Node.Stretched();
            if (picture is not null)
                Add(picture);
        }
    }
}
