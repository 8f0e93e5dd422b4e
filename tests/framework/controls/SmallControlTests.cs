/*
 * Drives the toggle, frame animation, list item, frame meter, light and blur effects and picture
 * helpers on the test stage. Tests stage a control, send it taps or drags, let stage time pass and
 * then read colours, positions or pixels. The toggle tests share a knob, a track and a list of
 * reported values; xUnit builds a new instance for each test, so nothing carries over between
 * them.
 */
using Quillory;
using SkiaSharp;

namespace Nimbro.Tests;

public class SmallControlTests : FrameworkTest
{
    readonly Node knob = new Node().Sized(40);
    readonly Image track = new();
    readonly List<bool> states = [];

    [Fact]
    public void AClickFlipsTheSwitchAndItLooksOnOnlyOnceTheKnobArrives()
    {
        var button = track.Node.Attach(new Button());
        var toggle = Switch(slider => slider.backgroundButton = button);

        Tap(new Vector2(-40, 0));
        // Three frames leave the knob still on its way, so the off colour remains; a second later
        // it has reached 50 and the colour has changed.
        Frames(3);
        Assert.Equal(toggle.offColor, track.Color);
        Stage.RunFor(1);
        Assert.Equal((toggle.onColor, 50), (track.Color, knob.X));

        // The toggle is already on, yet the callback runs again: one true comes from the tap and
        // one from this call.
        toggle.SetToggle(true, animate: false);
        Assert.Equal([true, true], states);
    }

    [Theory]
    [InlineData(30, -50)]
    [InlineData(300, 50)]
    public void ADraggedKnobSettlesOnTheHalfWhereItIsReleased(float drag, float end)
    {
        Switch(slider => slider.handleFollowsMouse = true);

        // Released short of the middle, the knob returns to -50 and reports nothing; a drag of 300
        // overshoots the track but still ends at 50, with a single true.
        Drag(new Vector2(-45, 0), new Vector2(drag, 0));
        Stage.RunFor(1);

        Assert.Equal(end, knob.X);
        Assert.Equal(end > 0 ? [true] : [], states);
    }

    [Fact]
    public void FramesPlayForSoManyPasses()
    {
        var shown = "";
        var film = Staged(new FrameAnimation(track));
        // Without frames neither playback nor the end callback happens, which is why this text is
        // missing from the expected string.
        film.Play(1, () => shown += "nothing to play");
        film.SetFrames([Picture("a", Color.White), Picture("b", Color.White)]);

        // The callback's number counts from 1 and starts over with each pass. The sprite is
        // already set when it runs, so number and name agree.
        film.Play(2, () => shown += "end", number => shown += $"{number}{track.Sprite?.Name} ");
        Stage.RunFor(1);

        Assert.Equal("1a 2b 1a 2b end", shown);
    }

    [Fact]
    public void AListItemReportsItsRecord()
    {
        (int, object?) clicked = default;
        Staged(new QVButton().With(new ClickableListItem
        {
            Index = 3,
            Data = "x",
            OnListItemClicked = (i, data) => clicked = (i, data)
        }));
        Frames();

        Tap(Vector2.Zero);

        Assert.Equal((3, "x"), clicked);
    }

    [Fact]
    public void TheMeterReportsTheFirstFrameUntilASecondHasBeenCounted()
    {
        var meter = Staged(new FPSScript());
        // One frame of 0.1 s gives 10. The next brings the total to 0.5 s, too little to recount;
        // the third completes the second, and 3 frames in 1 s give 3.
        Stage.Step(0.1f);
        Stage.Step(0.4f);
        Assert.Equal(10, meter.FPS, 0.01f);
        Stage.Step(0.5f);
        Assert.Equal(3, meter.FPS, 0.01f);
    }

    [Fact]
    public void TheScanLightPassesOverItsPictureOnce()
    {
        var light = Staged(track.Colored(Color.Black).Sized(400)).Node.Attach(new ScanLight { color = new Color(0, 1, 0) });

        light.PlayOneTime(1);
        Stage.RunFor(0.5f);
        Assert.True(PixelAt(0, 0) is { Green: > 150, Red: 0 });
        Assert.Equal(SKColors.Black, PixelAt(150, 0));

        Stage.RunFor(1);
        Assert.Null(track.Shine);
    }

    [Fact]
    public void BlursSoftenWhatLiesBehindThem()
    {
        Staged(track.Sized(400));
        var effect = Staged(new BlurEffect());
        Frames();
        // The picture ends 200 from the centre, so this pixel lies 6 outside it and can be partly
        // lit only by blur spreading over the edge.
        Assert.InRange(PixelAt(206, 0).Red, 20, 200);

        effect.SetShown(false);
        Staged(new GrabPass { Color = new Color(1, 0, 0) }.Sized(600));
        Assert.True(PixelAt(206, 0) is { Red: > 20 and < 200, Green: 0 });
    }

    [Fact]
    public void APictureIsCutToItsEdgesAndReadBackFromAFile()
    {
        var picture = Picture("p", Color.White);
        Assert.Null(ImageHelper.ToPNG(picture, new Rect(new Vector2(20), new Vector2(4))));

        // The cut is clipped to the picture: x from -2 to 4 keeps 0 to 4, and y from 5 to 11 stops
        // at 8, hence a size of 4 by 3.
        ResourceHelper.WriteBytes(ImageHelper.ToPNG(picture, new Rect(new Vector2(-2, 5), new Vector2(6)))!, DataFile("cut.png"));
        File.WriteAllText(DataFile("junk.png"), "junk");
        using var texture = ResourceHelper.ReadTexture(DataFile("cut.png"))!;
        using var blurred = ImageHelper.FastGaussianBlur(texture, 3);

        Assert.Equal(new Vector2(4, 3), ResourceHelper.ReadSprite(DataFile("cut.png"))?.Size);
        Assert.Equal(SKColors.White, SKBitmap.FromImage(blurred).GetPixel(0, 0));
        Assert.Null(ResourceHelper.ReadSprite(DataFile("junk.png")));
    }

    ToggleSlider Switch(Action<ToggleSlider> configure)
    {
        // The settings are applied before the toggle is staged, and one round of frames passes
        // before a test touches it.
        var toggle = new ToggleSlider(knob, track) { backgroundImage = track, OnValueChanged = states.Add };
        configure(toggle);
        Staged(toggle.Containing(track.Containing(knob)));
        Frames();
        return toggle;
    }
}
