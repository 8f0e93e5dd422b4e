/*
 * Draws the trial scene with nothing but Skia copies, text and circles, so that its time can serve
 * as a lower bound. Building an instance does the costly part once: sprites are painted into
 * images, letters shaped into text blobs and particle places drawn. Draw then only puts these on
 * the canvas, back to front.
 */
using SkiaSharp;

namespace Lexora.Bench;

/// <summary>The <see cref="TrialScene"/> as bare Skia calls, with every picture and letter prepared beforehand.</summary>
sealed class DirectScene
{
    readonly SKImage background = Bake(TrialScene.Background, Stage.Size);
    readonly SKImage tile = Bake(TrialScene.Tile, new(TrialScene.TileSide));
    readonly SKImage disc = Bake(TrialScene.Disc, new(TrialScene.DiscSide));
    readonly SKImage icon = Bake(TrialScene.Icon, new(TrialScene.IconSide));
    readonly SKPaint ink = new() { Color = TrialScene.Ink, IsAntialias = true };
    readonly SKPaint white = new() { Color = SKColors.White, IsAntialias = true };
    readonly SKTextBlob?[] letters;
    readonly SKPoint[] particles;

    public DirectScene()
    {
        var font = new SKFont(SKTypeface.FromFile(Assets.FileOf("Fonts/Nunito-900.ttf")), TrialScene.LetterSize);
        letters = [.. TrialScene.TilePlaces.Select((_, index) => SKTextBlob.Create(TrialScene.LetterOf(index), font))];
        // The fixed seed puts the particles in the same places for each instance, so runs draw the
        // same scene.
        var random = new Random(1);
        particles = [.. Enumerable.Range(0, TrialScene.ParticleCount)
            .Select(_ => new SKPoint(random.NextSingle() * Stage.Width, random.NextSingle() * Stage.Height))];
    }

    public void Draw(SKCanvas canvas)
    {
        Copy(canvas, background, Vector2.Zero);
        for (int i = 0; i < letters.Length; i++)
        {
            var place = TrialScene.TilePlaces[i];
            Copy(canvas, tile, place);
            canvas.DrawText(letters[i], Stage.Width / 2 + place.X - 24, Stage.Height / 2 - place.Y + 24, ink);
        }

        Copy(canvas, disc, TrialScene.DiscPlace);
        foreach (var place in TrialScene.IconPlaces)
            Copy(canvas, icon, place);

        foreach (var particle in particles)
            canvas.DrawCircle(particle, TrialScene.ParticleSide / 2, white);
    }

    /// <summary>
    /// The margin is the bleed rounded up, on all four sides, so that what the sprite paints
    /// outside its rectangle is kept: a bleed of 2.5 makes a picture 100 wide into an image 106
    /// wide.
    /// </summary>
    static SKImage Bake(Sprite sprite, Vector2 size)
    {
        int bleed = (int)MathF.Ceiling(sprite.Bleed);
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X + 2 * bleed, (int)size.Y + 2 * bleed,
            SKImageInfo.PlatformColorType, sprite.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul));
        sprite.Paint(surface.Canvas, SKRect.Create(bleed, bleed, size.X, size.Y));
        return surface.Snapshot();
    }

    /// <summary>
    /// Places count from the middle of the stage with y upwards, Skia's from the top left with y
    /// downwards. On a stage of 1080 x 1920, an image of 100 x 100 centred on (0, 400) has its
    /// corner at (490, 510).
    /// </summary>
    static void Copy(SKCanvas canvas, SKImage image, Vector2 centre)
    {
        var corner = (Stage.Size - new Vector2(image.Width, image.Height)) / 2 + centre with { Y = -centre.Y };
        canvas.DrawImage(image, (int)corner.X, (int)corner.Y, SKSamplingOptions.Default);
    }
}
