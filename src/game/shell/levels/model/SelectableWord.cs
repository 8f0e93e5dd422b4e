namespace Quillory;

/// <summary>A level word that lies in a straight line on a word grid. It starts at its lowest or leftmost cell.</summary>
public sealed record SelectableWord(string word, int startRow, int startCol, bool isVertical, bool isReversed)
{
    /// <summary>From the word's first letter to its last.</summary>
    public IEnumerable<(int Row, int Col)> Cells => Enumerable.Range(0, word.Length).Select(CellOf);

    public override string ToString() => $"{word} row:{startRow} col{startCol} isVert:{isVertical} isRev:{isReversed}";

    /// <summary>The cell that holds the word's letter at <paramref name="letterIndex"/>.</summary>
    public (int Row, int Col) CellOf(int letterIndex)
    {
        var step = isReversed ? word.Length - 1 - letterIndex : letterIndex;
        return isVertical ? (startRow + step, startCol) : (startRow, startCol + step);
    }
}
