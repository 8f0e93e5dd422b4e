namespace Quillory;

public sealed partial class SentenceTile
{
    public const float Height = LetterCells.Side;
    public const float FontSize = 68;

    const float Bearing = 2;
    const float CellRadius = Height * 0.2f;

    static readonly Label TestText = Kit.Heading(size: FontSize).Literal();
    static readonly Box EmptyCell = new Box(Palette.Sand, CellRadius).Outlined(Palette.Outline, 2);
    static readonly Box FocusedCell = new Box(Palette.PaleGold, CellRadius).Outlined(Palette.DeepGold, 4);

    readonly Label normalText = Kit.Heading(size: FontSize).Literal();
    readonly Node answerContainer = new("Blank");
    readonly LetterCells answerDefaultContainer = new(_ => EmptyCell, Palette.Ink);
    readonly LetterCells selectedContainer = new(_ => FocusedCell, Palette.Ink);
    readonly LetterCells foundContainer = new(look => Look.Tile(Height, look.AccentStyle), Color.White);
    readonly Image selectedBackground = new(new Box(Palette.Gold.WithAlpha(0.3f), CellRadius + 7));
    readonly Image selectedUnderLine = new(new Box(Palette.Gold, Box.Round));

    public static float WidthOf(QuoteSentenceEntity token)
    {
        if (token.IsAnswer)
            return token.DisplayText.Length * LetterCells.Pitch;
        TestText.Text = token.DisplayText;
        return TestText.Measure().X + Bearing;
    }

    protected override void BuildLayout() => this.Tall(Height).Containing(
        normalText,
        answerContainer.Stretched().Containing(
            answerDefaultContainer.Named("EmptyBlank").Stretched(),
            selectedContainer.Named("CurrentBlank").Stretched().Containing(
                selectedBackground.Stretched(new Insets(-3, -7)),
                selectedUnderLine.Stretched(new Insets(CellRadius, Height + 7, CellRadius, -13))),
            foundContainer.Named("FoundBlank").Stretched()));
}
