namespace Quillory;

/// <summary>The picture of the quotes mode: its scroll afloat on a lily pad.</summary>
public static class QuotesEmblem
{
    public static Node Create() => new Node("QuotesEmblem").Sized(440).Containing(
        Kit.Icon(Assets.Sprite("Art/lily-pad"), 420),
        Kit.Icon("scroll", 260).At(-10, 24),
        Kit.Icon(Assets.Sprite("Art/lotus"), 180).At(128, -112));
}
