namespace Nimbro;

public static partial class Kit
{
    const float RayTurnSeconds = 30;
    const float SpinnerSpeed = 330;

    /// <summary>A coloured icon by its name in content/sprites.txt, such as "coin".</summary>
    public static Image Icon(string emoji, float size = 80) => Icon(Assets.Sprite($"Emoji/{emoji}"), size);

    public static Image Icon(Sprite? sprite, float size = 80) => new Image(sprite).Sized(size);

    /// <summary>A one-colour symbol by its name in content/sprites.txt, such as "gear-fill"; ink unless told otherwise.</summary>
    public static Image Glyph(string name, float size = 48, Color? color = null) =>
        Icon(GlyphSprite(name), size).Colored(color ?? Palette.Ink);

    public static Sprite GlyphSprite(string name) => Assets.Sprite($"Glyphs/{name}");

    /// <summary>The four-point sparkle; add a <see cref="Twinkle"/> to bring it to life.</summary>
    public static Image Sparkle(float size = 40, Color? color = null) =>
        Icon(Assets.Sprite("Art/sparkle"), size).Colored(color ?? Palette.Starlight);

    /// <summary>The pointing hand of a guide. Its position is that of the fingertip.</summary>
    public static Image Finger(float size) => Icon(Assets.Sprite("Art/finger"), size).Pivoted(new(0.36f, 0.94f));

    /// <summary>Slowly turning beams to put behind a prize.</summary>
    public static Rays Rays(float size, Color? color = null, float turnSeconds = RayTurnSeconds) =>
        new Rays().Colored(color ?? Palette.Starlight.WithAlpha(0.7f)).Sized(size).With(new Spin(360 / turnSeconds));

    /// <summary>A large picture in a soft glow, to head the content of a dialog.</summary>
    public static Node Emblem(Image picture, float size = 220, float turnSeconds = RayTurnSeconds) => new Node("Emblem")
        .Sized(size * 1.3f, size * 1.2f).Containing(
        Rays(size * 1.7f, Palette.Gold.WithAlpha(0.75f), turnSeconds),
        picture.Sized(size),
        Sparkle(36, Palette.Gold).At(-size * 0.78f, size * 0.3f),
        Sparkle(26, Palette.Gold).At(size * 0.8f, -size * 0.2f));

    public static Ring Spinner(float size = 96, Color? color = null) =>
        new Ring(size / 8) { Amount = 0.72f }.Colored(color ?? Palette.Gold).Sized(size).Named("Spinner").With(new Spin(SpinnerSpeed));
}
