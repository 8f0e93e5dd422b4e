/*
 * Grows one crossword greedily: the constructor places a first word, then each TryAdd lists the
 * places where a new word shares a letter with a placed one, drops those that clash or make the
 * board too long, and places the cheapest. The letters, taken directions, word list, bounds and
 * crossing count describe one board, so they change together, in Place alone. ToLevel finally
 * turns grid positions into board positions.
 */
namespace Lexora.Content;

/// <summary>A crossword under construction. It grows in every direction from the middle of a roomy grid.</summary>
sealed class BoardDraft
{
    /// <summary>
    /// The middle is 18 and the grid 43 wide, so a board of at most 11 cells a side around the
    /// middle leaves room to look one cell past a word without a range check.
    /// </summary>
    const int Middle = CrosswordLevel.LongestSide + Wheel.MostLetters;
    const int Size = 2 * Middle + Wheel.MostLetters;

    // The board's space on the screen is wider than it is high, so a row shrinks the tiles more than a column does.
    const double RowWeight = 1.2;
    const double SideCost = 6;
    const double CrossingWorth = 7;

    readonly char[,] letters = new char[Size, Size];
    /// <summary>
    /// The last index is the direction, so a cell where two words cross is taken in both.
    /// </summary>
    readonly bool[,,] taken = new bool[Size, Size, 2];
    readonly List<PlacedWord> words = [];
    /// <summary>
    /// This is the cell where the first word starts, so it never widens the board.
    /// </summary>
    Bounds bounds = new(Middle, Middle, Middle, Middle);
    int crossings;

    public BoardDraft(string firstWord, int direction) => Place(new PlacedWord(firstWord, direction, Middle, Middle), 0);

    /// <summary>Lower for boards that are small and tightly knit.</summary>
    public double Cost => CostOf(bounds, crossings);

    /// <summary>Adds the word at one of its best places; false when it has none.</summary>
    public bool TryAdd(string text, Random random)
    {
        (PlacedWord Word, int Crossings, double Cost)? best = null;
        foreach (var word in PlacesThroughALetter(text))
        {
            var grown = bounds.With(word);
            if (Math.Max(grown.Rows, grown.Columns) <= CrosswordLevel.LongestSide && CountCrossings(word) is { } crossed)
            {
                // Only the new word's crossings count, since the earlier ones would lower each
                // candidate's cost equally. The random part, below 6, lets a slightly worse place
                // win.
                var cost = CostOf(grown, crossed) + random.NextDouble() * SideCost;
                best = best?.Cost <= cost ? best : (word, crossed, cost);
            }
        }

        if (best is { } chosen)
            Place(chosen.Word, chosen.Crossings);

        return best is not null;
    }

    public CrosswordLevel ToLevel(int id, string wheel) => new(id, bounds.Rows, bounds.Columns, Type: 0, wheel,
    [
        .. words.Select(word => word with { Row = word.Row - bounds.Top, Column = word.Column - bounds.Left })
            .OrderBy(word => word.Text.Length).ThenBy(word => word.Text, StringComparer.Ordinal),
    ]);

    /// <summary>
    /// 5 rows by 7 columns with 3 crossings cost 35 + 42 - 21 = 56; 7 rows by 5 columns cost 35 +
    /// 50.4 - 21 = 64.4.
    /// </summary>
    static double CostOf(Bounds bounds, int crossings) =>
        bounds.Rows * bounds.Columns + SideCost * Math.Max(bounds.Rows * RowWeight, bounds.Columns) - CrossingWorth * crossings;

    IEnumerable<PlacedWord> PlacesThroughALetter(string text)
    {
        foreach (var other in words)
        {
            for (var at = 0; at < other.Text.Length; at++)
            {
                var (row, column) = other.CellAt(at);
                for (var index = text.IndexOf(other.Text[at]); index >= 0; index = text.IndexOf(other.Text[at], index + 1))
                {
                    // If the shared letter has index 2 in the text and lies in column 18, the
                    // across word starts in column 16.
                    yield return other.Direction == PlacedWord.Down
                        ? new PlacedWord(text, PlacedWord.Across, row, column - index)
                        : new PlacedWord(text, PlacedWord.Down, row - index, column);
                }
            }
        }
    }

    // Null when the word would clash with a letter, or touch one without crossing it.
    int? CountCrossings(PlacedWord word)
    {
        // A letter just before or after the word would join it into a longer, unintended one.
        if (IsFilled(word.CellAt(-1)) || IsFilled(word.CellAt(word.Text.Length)))
            return null;

        var (sideRow, sideColumn) = word.Direction == PlacedWord.Down ? (0, 1) : (1, 0);
        var count = 0;
        for (var index = 0; index < word.Text.Length; index++)
        {
            var (row, column) = word.CellAt(index);
            // A crossing skips the side check, because the crossed word itself fills cells beside
            // it. A matching letter already taken in this direction falls through and is refused,
            // so words never overlap along one line.
            if (letters[row, column] == word.Text[index] && !taken[row, column, word.Direction])
            {
                count++;
            }
            else if (IsFilled((row, column)) || IsFilled((row - sideRow, column - sideColumn))
                || IsFilled((row + sideRow, column + sideColumn)))
            {
                return null;
            }
        }

        return count;
    }

    bool IsFilled((int Row, int Column) cell) => letters[cell.Row, cell.Column] != 0;

    /// <summary>
    /// Checks nothing itself: TryAdd must have passed the word through CountCrossings first.
    /// </summary>
    void Place(PlacedWord word, int crossed)
    {
        for (var index = 0; index < word.Text.Length; index++)
        {
            var (row, column) = word.CellAt(index);
            letters[row, column] = word.Text[index];
            taken[row, column, word.Direction] = true;
        }

        words.Add(word);
        bounds = bounds.With(word);
        crossings += crossed;
    }

    readonly record struct Bounds(int Top, int Left, int Bottom, int Right)
    {
        public int Rows => Bottom - Top + 1;

        public int Columns => Right - Left + 1;

        public Bounds With(PlacedWord word)
        {
            var (row, column) = word.CellAt(word.Text.Length - 1);
            return new(Math.Min(Top, word.Row), Math.Min(Left, word.Column), Math.Max(Bottom, row), Math.Max(Right, column));
        }
    }
}
