namespace Quillory;

/// <summary>The scenery of a sub-map. The ponds take turns along the stream, and join in any order.</summary>
/// <param name="MapId">Tells the ponds apart.</param>
/// <param name="Picture">The water, the banks and whatever stands still.</param>
/// <param name="Wildlife">Makes the creatures. Their rounds keep to the open water of the picture.</param>
public sealed record Pond(string MapId, Sprite Picture, Func<Wanderer[]> Wildlife)
{
    public static readonly Color Water = Color.Hex(0x1A7C90);
    public static readonly Color Glint = Color.Hex(0xBFF5EC, 0.6f);

    public static Pond[] All =>
    [
        new("1", Assets.Sprite("Art/pond-1"), () =>
        [
            Koi(124, 13).Around(600, 600, 110, 90), Koi(92, 13, lead: 0.42f).Around(600, 600, 110, 90),
            Koi(120, -19).Around(420, 1150, 70, 130), Dragonfly(11).Around(760, 1450, 170, 110),
        ]),
        new("2", Assets.Sprite("Art/pond-2"), () =>
        [
            Turtle(-34).Around(450, 470, 110, 70), Koi(116, 15).Around(460, 1340, 90, 100),
            Koi(88, -12).Around(720, 960, 70, 60), Dragonfly(-13).Around(680, 260, 200, 90),
        ]),
        new("3", Assets.Sprite("Art/pond-3"), () =>
        [
            Duck(Assets.Sprite("Art/duck"), 120, lead: 0.2f), Duckling(0.1f), Duckling(0.03f), Duckling(-0.04f),
            Koi(120, -16).Around(430, 560, 130, 100), Koi(90, 14).Around(380, 1740, 110, 70),
        ]),
    ];

    static Wanderer Koi(float size, float seconds, float lead = 0) =>
        new(Assets.Sprite("Art/koi"), size, seconds) { Lead = lead, Sway = 7, Opacity = 0.85f };

    static Wanderer Turtle(float seconds) => new(Assets.Sprite("Art/turtle"), 130, seconds) { Sway = 3 };

    static Wanderer Dragonfly(float seconds) => new(Assets.Sprite("Art/dragonfly"), 104, seconds) { Sway = 4 };

    static Wanderer Duckling(float lead) => Duck(Assets.Sprite("Art/duckling"), 66, lead);

    static Wanderer Duck(Sprite sprite, float size, float lead) =>
        new Wanderer(sprite, size, 30) { Lead = lead, Sway = 3 }.Around(570, 1200, 170, 150);
}
