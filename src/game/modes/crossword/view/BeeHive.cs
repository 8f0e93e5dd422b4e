namespace Quillory;

/// <summary>The counter from which the bees set out, and their flights over the board.</summary>
public sealed class BeeHive : Component
{
    /// <summary>How long a bee takes from a word's first letter to its last.</summary>
    public const float WordSeconds = 0.8f;

    const float FlightSeconds = 1;
    const float OpenSeconds = 0.3f;
    const float PulseSeconds = 0.2f;
    const float BuzzSeconds = 0.09f;

    // In world units.
    static readonly Vector2 Dip = new(0, -10);
    static readonly Vector2 Climb = new(20, 10);
    static readonly float BeyondRightEdge = (Stage.Width / 2 + 160) / Stage.UnitsPerWorldUnit;

    readonly Row counter = new(12);
    readonly Image beeImage = Kit.Icon("honeybee", 72);
    readonly Label beeNumberText = Kit.Heading("", 44);
    readonly Node swarm = new("Swarm");

    public void Open(int stock)
    {
        beeNumberText.Text = $"{stock}";
        counter.Scaled(0).SetShown(true);
        counter.ScaleTo(1, OpenSeconds, Ease.OutBack);
    }

    public void Close() => counter.SetShown(false);

    /// <summary>Sends a bee along a word. It calls back as it reaches the first cell.</summary>
    public void Release(int stockLeft, Element firstCell, Element lastCell, Action arrived)
    {
        beeNumberText.Text = $"{stockLeft}";
        beeImage.Scaled(1).ScaleTo(1.3f, PulseSeconds).Yoyo(2);

        var (body, tail) = (Kit.Icon("honeybee", 120), Sparks.Comet().Hidden());
        var halo = Kit.Icon(Assets.Sprite("Art/glow"), 260).Colored(Palette.Starlight); // a dark bee would be lost in a night sky
        var bee = new Node("BeeFly").Containing(tail, halo, body);
        swarm.Add(bee);
        body.Node.Flip = 180;
        body.Rotated(-7).RotateTo(7, BuzzSeconds, Ease.InOutSine).Yoyo();

        var end = lastCell.Node.WorldPosition;
        var exit = end with { X = MathF.Max(BeyondRightEdge, end.X + Climb.X + 5) };
        new Sequence(bee)
            .Then(bee.CurveWorldThrough([Node.WorldPosition + Dip, firstCell.Node.WorldPosition], FlightSeconds))
            .Then(arrived)
            .Then(bee.MoveWorldTo(end, WordSeconds, Ease.Linear))
            .Then(() => tail.SetShown(true))
            .Then(bee.CurveWorldThrough([end + Climb, exit], FlightSeconds, Ease.Linear))
            .Then(bee.Destroy);
    }

    /// <summary>Ends every flight at once.</summary>
    /// <returns>Whether there was any.</returns>
    public bool Recall()
    {
        var wereOut = swarm.Children.Count > 0;
        swarm.DestroyChildren();
        Close();
        return wereOut;
    }

    // The bees come out from behind the counter, and so never hide its number.
    protected override void BuildLayout() => Add(
        swarm,
        counter.Named("BeeCounter").Backed(Look.Sheet).Padded(new Insets(20, 0, 32, 0)).Tall(Look.TopRowHeight).Hidden()
            .Containing(beeImage, beeNumberText));
}
