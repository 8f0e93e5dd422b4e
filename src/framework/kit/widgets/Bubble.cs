namespace Nimbro;

/// <summary>A paper speech bubble that fits its text, with a tail on one side.</summary>
/// <param name="tailSide">The top, bottom, left or right <see cref="Anchor"/>; null for no tail.</param>
public class Bubble(string text = "", Vector2? tailSide = null, float maxWidth = 720) : Component
{
    const float TailSide = 36;

    // The halo sets it off from a panel of the same paper.
    static readonly Box Plate = new(Palette.Paper, Look.CardRadius) { Shadow = Look.Raised with { Drop = 4, Sigma = 14 } };

    public Label Label { get; } = Kit.Label(text, 36).AtMost(maxWidth);

    /// <summary>Move it along its edge to point at something off centre.</summary>
    public Image Tail { get; } = new Image(new Box(Palette.Paper, 6)).Sized(TailSide).Rotated(45);

    public string Text { get => Label.Text; set => Label.Text = value; }

    protected override void BuildLayout()
    {
        Label.Wraps = true;
        Node.Attach(new Column(Look.Gap)).Padded(36, 30).Backed(Plate).Containing(Tail, Label);
        Tail.On(tailSide ?? Anchor.Center).SetShown(tailSide is not null);
    }
}
