namespace Quillory;

/// <summary>One answer of a level, with its place on the crossword board when it has one.</summary>
public sealed class WordData
{
    public WordData(string word) => Word = word;

    public WordData(string word, bool isVertical, int row, int col) : this(word)
    {
        IsVerticalOnBoard = isVertical;
        (BoardRowStartIndex, BoardColStartIndex) = (row, col);
        (BoardRowEndIndex, BoardColEndIndex) = CellOf(word.Length - 1);
    }

    public WordData(CrossWordEntity data, LevelData.Type levelType) : this(data.c)
    {
        AwardCoins = data.g == 1;
        if (levelType == LevelData.Type.Grid)
        {
            IsVerticalOnBoard = data.d == 1;
            (BoardRowStartIndex, BoardColStartIndex) = (data.e, data.f);
            (BoardRowEndIndex, BoardColEndIndex) = CellOf(Word.Length - 1);
            CoinIndices.AddRange(data.h ?? []);
        }
    }

    public string Word { get; }

    public bool AwardCoins { get; }

    public bool IsVerticalOnBoard { get; }

    public int BoardRowStartIndex { get; }

    public int BoardColStartIndex { get; }

    /// <summary>The row of the last letter.</summary>
    public int BoardRowEndIndex { get; }

    /// <summary>The column of the last letter.</summary>
    public int BoardColEndIndex { get; }

    /// <summary>The positions, inside the word, of the letters that carry a coin. Bees add to it during play.</summary>
    public List<int> CoinIndices { get; } = [];

    /// <summary>The board cells that the word covers, from its first letter to its last.</summary>
    public IEnumerable<(int Row, int Col)> Cells
    {
        get
        {
            var count = IsVerticalOnBoard ? BoardRowEndIndex - BoardRowStartIndex : BoardColEndIndex - BoardColStartIndex;
            return Enumerable.Range(0, count + 1).Select(CellOf);
        }
    }

    public (int Row, int Col) CellOf(int letterIndex) => IsVerticalOnBoard
        ? (BoardRowStartIndex + letterIndex, BoardColStartIndex)
        : (BoardRowStartIndex, BoardColStartIndex + letterIndex);

    public bool Covers(int row, int col) =>
        row >= BoardRowStartIndex && row <= BoardRowEndIndex && col >= BoardColStartIndex && col <= BoardColEndIndex;

    /// <summary>A copy that shares this word's list of coin positions.</summary>
    public WordData Clone() => (WordData)MemberwiseClone();
}
