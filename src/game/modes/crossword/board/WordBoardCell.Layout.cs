/*
 * Builds the node tree of a board cell: a button fills the cell, a face on it stacks the tile
 * pictures, coin and letter, and a sibling node carries the star. Since the star hangs outside the
 * face, dimming the face leaves the star at full strength. The rest of the class drives these
 * nodes through their sprites, colours, visibility and tweens.
 */
namespace Quillory;

public sealed partial class WordBoardCell
{
    const float CellNormalHeight = 216;
    const float CellDailyPuzzleHeight = 208;
    const float LipRoom = 10;

    static readonly Color PulseColor = new(0.9764f, 0.6f, 0.2745f);

    readonly QVButton button = new() { ratio = 1.06f };
    readonly Image backgroundImage = new();
    readonly Image letterBackground = new();
    readonly Image coinObject = Kit.Icon("coin", 124);
    readonly Image border = new(new Box(Palette.Starlight.WithAlpha(0.14f), CellLook.Radius).Outlined(Palette.Gold, 9));
    /// <summary>
    /// The fill has alpha 0, so the frame adds an outline without tinting the tile.
    /// </summary>
    readonly Image lastWordBorder = new(new Box(PulseColor.WithAlpha(0), CellLook.Radius).Outlined(PulseColor, 7));
    readonly Image animRect = new(new Box(PulseColor.WithAlpha(0.55f), CellLook.Radius));
    readonly Node face = new("");

    public Label LetterText { get; } = new("", Look.TileLetterSize(CellLook.Side), FontWeight.Black);

    public CellStar SpecialImage { get; } = new();

    protected override void BuildLayout()
    {
        button.AddListener(OnClick);
        // Children go from back to front: the letter comes last so that no tile, pulse or frame
        // covers it.
        this.Sized(CellLook.Side, CellNormalHeight).Containing(button.Stretched().Containing(
            face.Stretched(new Insets(0, 0, 0, LipRoom)).Containing(
                backgroundImage.Stretched(),
                letterBackground.Stretched(),
                animRect.Stretched(),
                lastWordBorder.Stretched(),
                border.Stretched(),
                coinObject.Named("CellCoin"),
                LetterText),
            new Node().At(0, LipRoom / 2).Containing(SpecialImage)));
    }
}
