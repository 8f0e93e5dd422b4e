/*
 * Compares screenshots taken before and after a gift is collected, and fails if a pixel outside
 * the card's rectangle has changed.
 */
using SkiaSharp;

namespace Quillory.Tests;

public class ProgressCardTests : GameTest
{
    [Fact]
    public void TheLightOfACollectedGiftStaysWithinTheCard()
    {
        var card = Staged(new CategoryProgress());
        card.Reset();
        card.SetShown(true);
        Run(0.2f);
        using var before = Shot();

        card.ShowCollected();
        Run(0.2f);
        using var after = Shot();

        var area = card.Node.CanvasRect;
        // Canvas coordinates start at the centre with Y upwards, bitmap ones at the top left with
        // Y downwards. On a stage 1000 wide, a left edge of -100 becomes 400. The extra pixel
        // below makes up for the fractions cut off.
        var (left, top) = ((int)(Stage.Width / 2 + area.Min.X), (int)(Stage.Height / 2 - area.Max.Y));
        var inside = new SKRectI(left, top, left + (int)area.Width + 1, top + (int)area.Height + 1);
        var outside = Enumerable.Range(0, after.Height).SelectMany(y => Enumerable.Range(0, after.Width).Select(x => (x, y)))
            .Where(pixel => !inside.Contains(pixel.x, pixel.y) && after.GetPixel(pixel.x, pixel.y) != before.GetPixel(pixel.x, pixel.y));
        Assert.True(!outside.Any(), $"{inside}: {string.Join(", ", outside.Take(5))}");
    }

    static SKBitmap Shot()
    {
        using var shot = Stage.Capture();
        return SKBitmap.FromImage(shot);
    }
}
