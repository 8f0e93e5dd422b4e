namespace Quillory;

/// <summary>The picture in a turning light that heads each of the league's dialogs.</summary>
static class LeagueEmblem
{
    const float TurnSpeed = 360 / 15f;

    public static Node Of(Image picture, float size) => new Node("Emblem").Sized(size * 1.3f, size * 1.1f).Containing(
        new Rays().Colored(Palette.Gold.WithAlpha(0.75f)).Sized(size * 1.7f).With(new Spin(TurnSpeed)),
        picture.Sized(size),
        Sparks.Glitter(size * 1.4f, size, Palette.Gold));
}
