namespace Quillory;

/// <summary>The game's name under an arc of letter tiles. The loader and the home screen show it in the same place.</summary>
public sealed class Logo : Component
{
    /// <summary>Where its centre belongs, from the top of the canvas.</summary>
    public const float Top = 480;

    const float TileSide = 194;
    const float HopHeight = 44;
    const float HopSeconds = 0.22f;
    const float HopStagger = 0.13f;
    const float RuleLength = 124;

    readonly Tile[] tiles = [new("W", TileSide), new("O", TileSide, ButtonStyle.Gold), new("R", TileSide), new("D", TileSide)];

    public IReadOnlyList<Tile> Letters => tiles;

    public Label Name { get; } = Kit.SkyTitle(ConfigHelper.Instance.AppName, 120).Spaced(4);

    /// <summary>The name with its flourishes.</summary>
    public Node NameLine { get; } = new("Name");

    /// <summary>The tiles hop one after another and come to rest where they were.</summary>
    public void Ripple(float delay = 0)
    {
        foreach (var (index, tile) in tiles.Index())
        {
            tile.KillTweens(complete: true);
            tile.MoveYTo(tile.Node.Y + HopHeight, HopSeconds).Delay(delay + index * HopStagger).Yoyo(2);
        }
    }

    protected override void BuildLayout() => this.Sized(880, 400).Containing(
        tiles[0].At(-318, 76).Rotated(7),
        tiles[1].At(-106, 100).Rotated(2),
        tiles[2].At(106, 100).Rotated(-2),
        tiles[3].At(318, 76).Rotated(-7),
        NameLine.At(0, -130).Containing(Flourish().At(-252, -4).Rotated(180), Name, Flourish().At(252, -4)));

    /// <summary>A sparkle with a rule that fades away to its right.</summary>
    static Node Flourish() => new Node("Flourish").Containing(
        Kit.Sparkle(48).Themed((sparkle, look) => sparkle.Color = look.Highlight),
        new Image { Gradient = new Gradient(Color.White, Color.White.WithAlpha(0), Horizontal: true) }
            .Sized(RuleLength, 4).At(34 + RuleLength / 2, 0).Themed((rule, look) => rule.Color = look.Highlight));
}
