namespace Quillory;

/// <summary>A leaf of a tear-off calendar with a day's number, and a star that is lit once its puzzle is done.</summary>
public sealed class DayLeaf(float side) : Component
{
    readonly Label dayText = Kit.Heading(size: side * 0.5f);
    readonly Image star = new();

    public void Show(DateTime date, bool isCompleted)
    {
        dayText.Text = $"{date.Day}";
        star.Sprite = isCompleted ? FrequencySpriteSource.Instance.LightStar : FrequencySpriteSource.Instance.GrayStar;
    }

    protected override void BuildLayout() => this.Sized(side)
        .With(new Image(new Box(Palette.Berry, side * 0.2f) { Shadow = Look.OnPaper }))
        .Containing(
            new Image(new Box(Color.White, side * 0.16f)).Stretched(new Insets(4, side * 0.26f, 4, 4)).Containing(dayText),
            BuildRing(-side / 4),
            BuildRing(side / 4),
            star.Sized(side * 0.46f).On(Anchor.BottomRight, -side * 0.02f, side * 0.06f));

    Image BuildRing(float x) => new Image(Look.InkPill).Sized(side * 0.1f, side * 0.22f).On(Anchor.Top, x, -side * 0.03f);
}
