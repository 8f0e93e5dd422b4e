/*
 * Measures the drawn figure in each avatar picture against its backdrop. FigurePixels yields the
 * points that stand out, and their bounding box must span at least 0.6 of the picture and lie near
 * the middle of its height.
 */
using SkiaSharp;

namespace Quillory.Tests;

public class AvatarTests
{
    /// <summary>How far a pixel stands from the backdrop of its row, which is one colour across.</summary>
    const int FigureContrast = 60;

    static string Folder => Path.Combine(Assets.FileOf("Sprites"), ResPath.InnerHeadImagesName);

    public static TheoryData<string> Avatars =>
        [.. Directory.EnumerateFiles(Folder, "*.png").Select(file => Path.GetFileNameWithoutExtension(file))];

    [Theory]
    [MemberData(nameof(Avatars))]
    public void EveryAnimalIsAsLargeAsTheFacesAndStandsInTheMiddle(string name)
    {
        using var picture = SKBitmap.Decode(Path.Combine(Folder, $"{name}.png"));
        var figure = Rect.Around([.. FigurePixels(picture)]);

        // The larger side counts, so a tall, narrow animal passes as well as a broad one; sideways
        // position is not checked.
        var (size, middle) = (Math.Max(figure.Width, figure.Height) / picture.Width, figure.Center.Y / picture.Height);
        Assert.True(size >= 0.6f && Math.Abs(middle - 0.5f) <= 0.07f, $"{name}: {size:0.00} wide or high, middle at {middle:0.00}");
    }

    /// <summary>
    /// The leftmost pixel of a row gives its backdrop, so a figure that touches the left edge would
    /// be measured wrongly. The three channel differences are added: 20 in each makes 60, which is
    /// not yet enough.
    /// </summary>
    static IEnumerable<Vector2> FigurePixels(SKBitmap picture) =>
        from y in Enumerable.Range(0, picture.Height)
        let backdrop = picture.GetPixel(0, y)
        from x in Enumerable.Range(0, picture.Width)
        let pixel = picture.GetPixel(x, y)
        where Math.Abs(pixel.Red - backdrop.Red) + Math.Abs(pixel.Green - backdrop.Green) + Math.Abs(pixel.Blue - backdrop.Blue)
            > FigureContrast
        select new Vector2(x, y);
}
