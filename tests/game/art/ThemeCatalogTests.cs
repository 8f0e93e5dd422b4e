/*
 * Checks the whole theme catalogue: that its themes are distinct and complete, that their
 * landscapes have no gaps, and that text keeps enough contrast on them. Landscapes are painted
 * directly from a design by PaintOnGlass, while Sample reads the sprites of the theme that is
 * active at that moment, so a theme has to be set active before its colours are judged. UsesOfText
 * pairs each text colour with the pixels behind it, and Contrast and Luminance turn those pairs
 * into a ratio. The last two tests change the theme in a running game and follow the cross-fade
 * frame by frame.
 */
using SkiaSharp;

namespace Quillory.Tests;

public class ThemeCatalogTests : GameTest
{
    /// <summary>
    /// The smallest ratio accepted from Contrast, whose scale runs from 1 for equal colours to 21
    /// for black on white.
    /// </summary>
    const float Readable = 4.5f;

    /// <summary>The share of a picture that stars and snowflakes may take without hiding any text.</summary>
    const float Specks = 0.01f;

    /// <summary>
    /// Pictures are painted at a tenth of their width and height, which leaves a hundredth of the
    /// pixels to judge; Sample multiplies positions back to full size.
    /// </summary>
    const int Reduction = 10;

    [Fact]
    public void ThereAre36DistinctThemesOfWhichOnlyTheFirstIsFree()
    {
        var themes = ThemeCatalog.Create();

        // The second DistinctBy works on what the first left, so a repeated id or a repeated name
        // brings the count below 36.
        Assert.Equal(36, themes.DistinctBy(theme => theme.Id).DistinctBy(theme => theme.Name).Count());
        Assert.Equal(["ember-peaks"], themes.Where(theme => !theme.IsLocked).Select(theme => theme.Id));
        Assert.True(ThemeCatalog.LoadDesigns().DistinctBy(design => design.Landform).Count() >= 6);
    }

    [Fact]
    public void EveryThemeDefinesEveryElementThatIsAskedFor()
    {
        // The ids are read by reflection, so a constant added to either table is checked without
        // touching this test. GetRawConstantValue throws for a field that is not a constant.
        var ids = new[] { typeof(SkinId), typeof(ThemeId) }.SelectMany(table => table.GetFields())
            .Select(constant => (string?)constant.GetRawConstantValue()).ToList();

        Assert.All(ThemeCatalog.Create(), theme => Assert.Empty(ids.Except(theme.themeItems.Select(item => item.id))));
    }

    [Fact]
    public void LandscapesLeaveNoGapsAndAreTheSameEveryTime()
    {
        Assert.All(ThemeCatalog.LoadDesigns(), design =>
        {
            var pixels = PaintOnGlass(design);
            // PaintOnGlass starts from a transparent bitmap, so a place that no layer covers keeps
            // a low alpha. The limit of 250 rather than 255 tolerates slightly soft edges.
            Assert.True(pixels.All(pixel => pixel.Alpha >= 250), $"{design.Name} has a gap between its layers.");
            Assert.True(pixels.SequenceEqual(PaintOnGlass(design)), $"{design.Name} changed.");
        });
    }

    [Fact]
    public void TextIsReadableOnEveryTheme()
    {
        var manager = Staged(new ThemeManager { themes = ThemeCatalog.Create() });
        manager.Initial();

        var faint = new List<string>();
        foreach (var theme in manager.Themes)
        {
            manager.SetActiveTheme(theme, playAnim: false);
            // Contrasts are sorted from worst to best and the lowest hundredth is skipped: of
            // 10,000 samples, number 100 is judged. With one or two grounds the index rounds down
            // to 0, so the very worst counts. The query runs inside AddRange, while this theme is
            // still active.
            faint.AddRange(
                from use in UsesOfText(ThemeLook.Current)
                let contrasts = use.Grounds.Select(ground => Contrast(use.Text, ground)).Order().ToList()
                let worst = contrasts[(int)(contrasts.Count * Specks)]
                where worst < Readable
                select $"{theme.Name}, {use.Where}: {worst:0.00}");
        }
        Assert.True(faint.Count == 0, string.Join("\n", faint));
    }

    [Fact]
    public void EmphasisedWordsReadOnThePaperOfBubblesAndOnCards()
    {
        // The colour is taken from the markup itself, so the test follows whatever Emphasised
        // really writes.
        var hex = System.Text.RegularExpressions.Regex.Match(ConfigHelper.Emphasised("FUR"), "color=#([0-9A-F]{6})").Groups[1].Value;
        var emphasis = Color.Hex(Convert.ToUInt32(hex, 16));

        Assert.All(new[] { Palette.Paper, Color.White }, ground => Assert.InRange(Contrast(emphasis, ground), Readable, 21));
    }

    [Fact]
    public void ChangingThemeChangesTheLandscapeAndTheMargins()
    {
        StartGame();
        var next = ThemeManager.Instance.Themes[1];
        var margins = Stage.Margins;
        var sky = SkyOnStage();

        UIController.Instance.ChangeTheme(next);
        // The active theme alone is not enough to wait for: the old landscape is a child of the
        // background until the fade is over, and would still tint the sky.
        RunUntil(() => ThemeManager.Instance.ActiveTheme == next
            && Stage.Root.GetBelow<ThemeBackground>()?.Node.Children.Count == 0);

        // This relies on the order of the catalogue: the starting theme needs a dark sky and the
        // second one a bright sky.
        Assert.True(Luminance(sky) < 0.1f && Luminance(SkyOnStage()) > 0.4f, "The night should have turned to day.");
        Assert.NotEqual(margins, Stage.Margins);
    }

    [Fact]
    public void TextsOnTheSkyAndTheMarginsChangeOnlyOnceTheLandscapeIsHalfWayChanged()
    {
        StartGame();
        var title = Staged(Kit.SkyTitle("Lexora"));
        var (text, margins) = (title.Color, Stage.Margins);
        var background = Stage.Root.GetBelow<ThemeBackground>()!;
        var frames = new List<(float OldLandscape, bool NewText, bool NewMargins)>();

        UIController.Instance.ChangeTheme(ThemeManager.Instance.Themes[1]);
        RunUntil(() => background.Node.Children.Count > 0);
        while (background.Node.Children.Count > 0)
        {
            // Child 0 is the old landscape on its way out. The frame is noted before the next
            // step, so its alpha and both flags belong to the same moment.
            frames.Add((background.Node.Children[0].Alpha, title.Color != text, Stage.Margins != margins));
            Run(1 / 60f);
        }

        // Neither landscape stays among the pictures that a later test of the same process counts.
        Run(1 / 60f);
        ThemeLook.SpriteOf(SkinId.Background)?.Unload();

        // Give or take a frame of the fade.
        Assert.Equal((true, true), (title.Color != text, Stage.Margins != margins));
        // At an alpha of 0.7 both flags must still be false, at 0.3 both must be true. Between
        // 0.45 and 0.55 either is accepted.
        Assert.All(frames, frame => Assert.True(frame.OldLandscape is > 0.45f and < 0.55f
            || (frame.NewText, frame.NewMargins) == (frame.OldLandscape < 0.5f, frame.OldLandscape < 0.5f), $"{frame}"));
    }

    static (string Where, Color Text, IEnumerable<Color> Grounds)[] UsesOfText(ThemeLook look)
    {
        // Works out the colour seen through tinted glass: the glass's alpha is its share of the
        // mix, so at 0.25 a quarter comes from the glass and the rest from the landscape.
        static IEnumerable<Color> Through(Color glass, float bottom) =>
            Sample(SkinId.Background, new SKRect(0, 0, Stage.Width, bottom))
                .Select(ground => Color.Lerp(ground, glass.WithAlpha(1), glass.A));
        return
        [
            ("titles on the sky", look.Text, Sample(SkinId.Background, new SKRect(0, 0, Stage.Width, 480))),
            ("text on glass", look.Text, Through(look.GlassFill, Stage.Height)),
            ("hinted letters", look.Highlight, Through(look.HintFill, 962)),
            ("found tiles", look.FoundTile.Text, [look.FoundTile.Face.From, look.FoundTile.Face.To]),
            ("chosen letters", Color.White, [look.Accent]),
            ("accent on paper", look.Accent, [Palette.Paper]),
            ("popup titles", Color.White, Sample(SkinId.Header, new SKRect(200, 40, 736, 110))),
        ];
    }

    /// <summary>
    /// Pixels come row by row, so index i gives the column by remainder and the row by division. In
    /// an image 108 wide, pixel 250 is column 34 of row 2, which stands for the point (340, 20)
    /// that is tested against the full-size area.
    /// </summary>
    static List<Color> Sample(string skinId, SKRect area)
    {
        var sprite = ThemeLook.SpriteOf(skinId)!;
        using var image = sprite.ToImage((int)sprite.Size.X / Reduction, (int)sprite.Size.Y / Reduction);
        using var bitmap = SKBitmap.FromImage(image);
        var inside = bitmap.Pixels.Where((_, i) => area.Contains(i % image.Width * Reduction, i / image.Width * Reduction));
        return [.. inside.Select(ToColor)];
    }

    static SKColor[] PaintOnGlass(ThemeDesign design)
    {
        using var bitmap = new SKBitmap((int)Landscape.Width / Reduction, (int)Landscape.Height / Reduction);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(1f / Reduction);
        Landscape.Paint(canvas, design);
        return bitmap.Pixels;
    }

    static Color SkyOnStage()
    {
        using var image = Stage.Capture(108, 192);
        using var bitmap = SKBitmap.FromImage(image);
        return ToColor(bitmap.GetPixel(0, 0));
    }

    static Color ToColor(SKColor pixel) => Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue);

    /// <summary>
    /// The lighter colour goes on top whichever argument it is, so the order does not matter. White
    /// on black gives 1.05 / 0.05 = 21.
    /// </summary>
    static float Contrast(Color a, Color b) =>
        (Math.Max(Luminance(a), Luminance(b)) + 0.05f) / (Math.Min(Luminance(a), Luminance(b)) + 0.05f);

    static float Luminance(Color color)
    {
        // Undoes the sRGB curve for a channel between 0 and 1, since the weights below apply to
        // linear light.
        static float Linear(float channel) =>
            channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);
    }
}
