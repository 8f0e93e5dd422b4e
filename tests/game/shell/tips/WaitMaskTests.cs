using SkiaSharp;

namespace Quillory.Tests;

public class WaitMaskTests : GameTest
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void WhatTheMaskCoversDoesNotShowThroughItsWords(bool dims, bool reversed)
    {
        var mask = Staged(new LoadingMaskLayer());
        var covered = Kit.Heading("1040 1040", 160).At(0, -70);
        var page = Staged(new Image(Look.Panel).Sized(1000, 800).Containing(covered));
        mask.Show(page, dims, reverseColor: reversed);
        Run(0.5f);

        var words = page.Node.GetAllBelow<Label>().Single(label => label.Text == "Loading ...").Node.CanvasRect;
        Assert.True(words.Intersection(covered.Node.CanvasRect) is { IsEmpty: false }, "Nothing lies under the words.");
        var withText = PixelsIn(words);
        covered.Node.Alpha = 0;
        Run(0.1f);

        Assert.Equal(withText, PixelsIn(words));
    }

    static SKColor[] PixelsIn(Rect area)
    {
        using var shot = Stage.Capture();
        using var pixels = SKBitmap.FromImage(shot);
        var (left, top) = ((int)(Stage.Width / 2 + area.Min.X), (int)(Stage.Height / 2 - area.Max.Y));
        return [.. Enumerable.Range(top, (int)area.Height)
            .SelectMany(y => Enumerable.Range(left, (int)area.Width).Select(x => pixels.GetPixel(x, y)))];
    }
}
