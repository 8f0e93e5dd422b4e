namespace Nimbro;

/// <summary>A small pill with a figure and perhaps an icon: a price, a count, the time left.</summary>
public class Tag(string text = "", Image? icon = null, Box? box = null) : Component
{
    public const float Height = 52;
    public const float IconSize = 36;

    public Label Label { get; } = new Label(text, 30, FontWeight.Black).OneLine();

    public string Text { get => Label.Text; set => Label.Text = value; }

    /// <summary>Hangs the tag under a <see cref="DiscButton"/> of tool size.</summary>
    public Tag UnderDisc() => this.On(Anchor.Center, 0, -78);

    /// <summary>As a timer: smaller, so that it is no wider than the disc that it hangs from.</summary>
    public Tag UnderRim() => this.Scaled(0.78f).On(Anchor.Bottom, 0, -10);

    protected override void BuildLayout() => Node.Attach(new Row(8))
        .Backed(box ?? Look.InkPill.Outlined(Color.White.WithAlpha(0.25f), 2))
        .Padded(new Insets(icon is null ? 20 : 10, 0, 20, 0))
        .Tall(Height)
        .Containing(icon?.Sized(IconSize), Label);
}
