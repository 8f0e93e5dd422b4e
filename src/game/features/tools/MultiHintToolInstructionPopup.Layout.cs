/*
 * Draws the small board and the tool button that the demonstration animates. BuildCell turns each
 * character of DemoBoard into a grid cell and collects the letter tiles to be lit.
 */
namespace Quillory;

public sealed partial class MultiHintToolInstructionPopup
{
    const float CellSide = 100;

    /// <summary>
    /// The rows must be equally long, as the grid takes its column count from the first: 5 columns
    /// by 4 rows, with 11 letters.
    /// </summary>
    static readonly string[] DemoBoard = ["POWER", "L O  ", "A R  ", "Y D  "];

    readonly List<Tile> selectedCells = [];
    readonly Label instructionText = Kit.Body(size: 40).Colored(Palette.Ink);
    readonly Image finger = Kit.Icon(Assets.Sprite("Art/finger"), 132);
    readonly Image toolIcon = new(Look.Tile(152, ButtonStyle.Ivory) with { Radius = Box.Round });

    protected override void BuildLayout() => Add(Kit.Dialog("MULTI HINT", closeButton = Kit.CloseButton(),
        new Row(56).Backed(Look.Well with { Radius = Look.CardRadius }).Padded(Look.Margin).FillWidth().Containing(
            new Grid(DemoBoard[0].Length, new(CellSide), new(10)).Containing([.. string.Concat(DemoBoard).Select(BuildCell)]),
            new Node("Tool").Sized(180).Containing(
                toolIcon.Sized(152).Containing(Kit.Icon("rocket", 100)),
                finger.At(48, -92).Rotated(20))),
        instructionText.Wide(700),
        Kit.Button("GOT IT").OnClick(CloseButtonClick).Wide(520)));

    Element BuildCell(char letter)
    {
        // An empty node still takes up a grid place, which keeps later letters in their columns.
        if (letter == ' ')
            return new Node("Gap");
        // The gold tile lies over a paper cell, so hiding it leaves the cell blank.
        selectedCells.Add(new Tile($"{letter}", CellSide, ButtonStyle.Gold));
        return new Image(new Box(Palette.Paper, CellSide / 5).Outlined(Palette.Outline, 3)).Containing(selectedCells[^1]);
    }
}
