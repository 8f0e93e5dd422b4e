namespace Nimbro;

/// <summary>A red count or mark that sits on its parent's top right corner.</summary>
public class Badge(string text = "!") : Component, IContentSize
{
    const float Side = 56;
    const float Inset = 14;

    readonly Label label = new(text, 30, FontWeight.Black);

    public string Text { get => label.Text; set => label.Text = value; }

    /// <summary>Shows the count, or nothing at zero.</summary>
    public void ShowCount(int count)
    {
        Text = count.ToString();
        this.SetShown(count > 0);
    }

    Vector2 IContentSize.ContentSize(float? width) => new(MathF.Max(Side, label.Measure().X + Side / 2), Side);

    protected override void BuildLayout() => this
        .With(new Image(new Box(Palette.Berry, Box.Round) { Shadow = Look.OnPaper }.Outlined(Color.White, 4)))
        .Tall(Side).FitWidth().On(Anchor.TopRight, -Inset, -Inset)
        .Containing(label);
}
