namespace Nimbro;

/// <summary>An icon followed by a figure, such as a number of coins.</summary>
public class Amount(Sprite? icon, string text = "", float fontSize = 38) : Component
{
    public Image Icon { get; } = new Image(icon).Sized(fontSize * 1.4f);

    public Label Label { get; } = Kit.Heading(text, fontSize);

    public string Text { get => Label.Text; set => Label.Text = value; }

    protected override void BuildLayout() => Node.Attach(new Row(fontSize / 4)).Containing(Icon, Label);
}
