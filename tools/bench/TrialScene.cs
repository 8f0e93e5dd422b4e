/*
 * Builds the node tree that SceneBench times against a direct drawing of the same scene. A change
 * to the picture has to reach both drawings, or the ratio between them loses its meaning.
 */
namespace Lexora.Bench;

/// <summary>A typical screen (a background, 48 lettered tiles, a disc, 14 icons, 150 particles), built from nodes.</summary>
static class TrialScene
{
    public const float TileSide = 112, LetterSize = 72, DiscSide = 640, IconSide = 96, ParticleSide = 14;
    public const int ParticleCount = 150;

    public static readonly Color Ink = Color.Hex(0x23264D);
    public static readonly Sprite Tile = new Box(new Gradient(Color.White, Color.Hex(0xFBF0DC)), 22) { Shadow = new(8, 10, Shade) };
    public static readonly Sprite Disc = new Box(Color.White.WithAlpha(0.8f), Box.Round);
    public static readonly Sprite Icon = Assets.Sprite("Emoji/coin");
    public static readonly Sprite Background = Sprite.Drawn("Sky", Stage.Size, canvas => canvas.Clear(Ink), opaque: true);
    public static readonly Vector2 DiscPlace = new(0, -500);
    /// <summary>
    /// Eight columns from x -434 to 434 and six rows from y 700 down to 80. Steps of 124 leave 12
    /// between tiles of 112.
    /// </summary>
    public static readonly Vector2[] TilePlaces = Grid(8, 6, first: new(-434, 700), step: new(124, -124));
    /// <summary>
    /// Two columns, at x -460 and 460, with seven icons each from y -120 down to -780.
    /// </summary>
    public static readonly Vector2[] IconPlaces = Grid(2, 7, first: new(-460, -120), step: new(920, -110));

    /// <summary>
    /// Static fields are set in the order they are written; as a property this can serve Tile from
    /// any place in the class.
    /// </summary>
    static Color Shade => Color.Black.WithAlpha(0.28f);

    /// <summary>
    /// The letters start again after Z, so tile 26 is A and tile 47, the last, is V.
    /// </summary>
    public static string LetterOf(int tile) => $"{(char)('A' + tile % 26)}";

    public static Node Build()
    {
        var drifting = new ParticleStyle { Burst = ParticleCount, Area = Stage.Size, Life = 99, Speed = 2, Size = ParticleSide };
        var scene = new Node("Trial").Stretched().Add(new Image(Background).Stretched());
        foreach (var (index, place) in TilePlaces.Index())
        {
            scene.Add(new Image(Tile).Sized(TileSide).At(place.X, place.Y)
                .Containing(new Label(LetterOf(index), LetterSize, FontWeight.Black).Colored(Ink)));
        }

        var disc = new Image(Disc).Sized(DiscSide).At(DiscPlace.X, DiscPlace.Y);
        disc.MoveBy(new(0, 4), 1).Yoyo();
        return scene.Add(disc)
            .Add([.. IconPlaces.Select(place => new Image(Icon).Sized(IconSide).At(place.X, place.Y))])
            .Add(new Particles(drifting));
    }

    /// <summary>
    /// Fills row by row. With 8 columns, i = 9 is column 1 of row 1, which for the tiles is (-310,
    /// 576).
    /// </summary>
    static Vector2[] Grid(int columns, int rows, Vector2 first, Vector2 step) =>
        [.. Enumerable.Range(0, columns * rows).Select(i => first + step * new Vector2(i % columns, i / columns))];
}
