using SkiaSharp;

namespace Lexora.Engine.Tests;

public class BlurTests : StageTest
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void AGlassShowsWhatIsBehindItNowAndNothingThatWasBehindAnEarlierOne()
    {
        var behind = new Image().Colored(Red).Stretched();
        var earlier = new Blur().Stretched();
        Stage.Root.Add(behind, earlier);
        Assert.True(Corner().Red > 0);

        earlier.SetShown(false);
        behind.Colored(Blue);
        Stage.Root.Add(new Blur().Stretched());

        var corner = Corner();
        Assert.True(corner is { Red: 0, Blue: > 0 }, $"{corner} at the corner");
    }

    static SKColor Corner()
    {
        Stage.RunFor(0.5f);
        using var shot = Stage.Capture(108, 192);
        using var pixels = SKBitmap.FromImage(shot);
        return pixels.GetPixel(0, 0);
    }
}
