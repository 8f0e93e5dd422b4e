namespace Quillory;

/// <summary>One answer of a level, with its place on the crossword board when it has one.</summary>
public sealed class WordData
{
    // Every level of every mode is held at once and few words carry coins, so a word has a list only once it has one.
    List<int>? coinIndices;

    // Its last cell follows from the first, so only whether it has a place is kept; a word without one ends at 0, 0.
    readonly bool isPlaced;

    public WordData(string word) => Word = word;

    public WordData(string word, bool isVertical, int row, int col) : this(word)
    {
        IsVerticalOnBoard = isVertical;
        (BoardRowStartIndex, BoardColStartIndex) = (row, col);
        isPlaced = true;
    }

    public WordData(CrossWordEntity data, LevelData.Type levelType) : this(data.c)
    {
        AwardCoins = data.g == 1;
        if (levelType == LevelData.Type.Grid)
        {
            IsVerticalOnBoard = data.d == 1;
            (BoardRowStartIndex, BoardColStartIndex) = (data.e, data.f);
            isPlaced = true;
            AddCoins(data.h ?? []);
        }
    }

    public string Word { get; }

    public bool AwardCoins { get; }

    public bool IsVerticalOnBoard { get; }

    public int BoardRowStartIndex { get; }

    public int BoardColStartIndex { get; }

    /// <summary>The row of the last letter.</summary>
    public int BoardRowEndIndex => isPlaced ? CellOf(Word.Length - 1).Row : 0;

    /// <summary>The column of the last letter.</summary>
    public int BoardColEndIndex => isPlaced ? CellOf(Word.Length - 1).Col : 0;

    /// <summary>The positions, inside the word, of the letters that carry a coin. Bees add to it during play.</summary>
    public IReadOnlyList<int> CoinIndices => (IReadOnlyList<int>?)coinIndices ?? [];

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

    /// <summary>Gives a coin to each of the letters that has none yet.</summary>
    public void AddCoins(IEnumerable<int> letterIndices)
    {
        foreach (var index in letterIndices)
        {
            if (!CoinIndices.Contains(index))
                (coinIndices ??= []).Add(index);
        }
    }

    public bool Covers(int row, int col) =>
        row >= BoardRowStartIndex && row <= BoardRowEndIndex && col >= BoardColStartIndex && col <= BoardColEndIndex;

    /// <summary>A copy with the coins that this word has so far; coins given to either later are its own.</summary>
    public WordData Clone()
    {
        var copy = (WordData)MemberwiseClone();
        copy.coinIndices = coinIndices is null ? null : [.. coinIndices];
        return copy;
    }
}
