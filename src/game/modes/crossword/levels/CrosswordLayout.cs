namespace Quillory;

/// <summary>
/// Lays words out as one connected crossword on a board of a given size, such that every run of letters is one of the words.
/// The same words and size always give the same board, because saved progress refers to it.
/// </summary>
public sealed class CrosswordLayout
{
    const int Attempts = 2000;

    readonly int rows;
    readonly int cols;
    readonly List<WordData> placed = [];

    // The crossword grows in any direction from (0, 0), and is moved onto the board at the end.
    readonly Dictionary<(int Row, int Col), char> letters = [];
    (int Top, int Left, int Bottom, int Right) bounds;

    CrosswordLayout(int rows, int cols) => (this.rows, this.cols) = (rows, cols);

    /// <summary>The words with their places, centred on the board; null when no layout was found.</summary>
    public static List<WordData>? Arrange(IEnumerable<string> words, int rows, int cols)
    {
        var sorted = words.Order(StringComparer.Ordinal).ToList();
        if (sorted.Count == 0 || sorted.Any(word => word.Length > Math.Max(rows, cols)))
            return null;

        var random = new Random(1);
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            // Long words are the hardest to fit, so they tend to go first.
            var order = sorted.OrderByDescending(word => word.Length + random.Next(3)).ToList();
            var layout = new CrosswordLayout(rows, cols);
            if (layout.TryPlaceAll(order, random))
                return layout.Centred();
        }

        return null;
    }

    bool TryPlaceAll(List<string> waiting, Random random)
    {
        while (waiting.Count > 0)
        {
            if (waiting.Select(word => PlacesFor(word).ToList()).FirstOrDefault(places => places.Count > 0) is not { } options)
                return false;

            var chosen = options[random.Next(options.Count)];
            Place(chosen);
            waiting.Remove(chosen.Word);
        }

        return true;
    }

    IEnumerable<WordData> PlacesFor(string word) => placed.Count == 0
        ? new[] { new WordData(word, false, 0, 0), new WordData(word, true, 0, 0) }.Where(Fits)
        : placed.SelectMany(other => Crossings(word, other)).Where(Fits);

    static IEnumerable<WordData> Crossings(string word, WordData other) =>
        from i in Enumerable.Range(0, other.Word.Length)
        from j in Enumerable.Range(0, word.Length)
        where other.Word[i] == word[j]
        let cell = other.CellOf(i)
        select other.IsVerticalOnBoard
            ? new WordData(word, false, cell.Row, cell.Col - j)
            : new WordData(word, true, cell.Row - j, cell.Col);

    bool Fits(WordData word)
    {
        var (top, left, bottom, right) = BoundsWith(word);
        return bottom - top < rows
            && right - left < cols
            && !letters.ContainsKey(word.CellOf(-1))
            && !letters.ContainsKey(word.CellOf(word.Word.Length))
            && Enumerable.Range(0, word.Word.Length).All(index => CanWrite(word, index));
    }

    /// <summary>A letter must either cross another word at the same letter, or have nothing beside it.</summary>
    bool CanWrite(WordData word, int index)
    {
        var (row, col) = word.CellOf(index);
        if (letters.TryGetValue((row, col), out var letter))
        {
            return letter == word.Word[index]
                && !placed.Any(other => other.IsVerticalOnBoard == word.IsVerticalOnBoard && other.Covers(row, col));
        }

        var (down, across) = word.IsVerticalOnBoard ? (0, 1) : (1, 0);
        return !letters.ContainsKey((row - down, col - across)) && !letters.ContainsKey((row + down, col + across));
    }

    void Place(WordData word)
    {
        bounds = BoundsWith(word);
        placed.Add(word);
        foreach (var (cell, letter) in word.Cells.Zip(word.Word))
            letters[cell] = letter;
    }

    (int Top, int Left, int Bottom, int Right) BoundsWith(WordData word) => (
        Math.Min(bounds.Top, word.BoardRowStartIndex),
        Math.Min(bounds.Left, word.BoardColStartIndex),
        Math.Max(bounds.Bottom, word.BoardRowEndIndex),
        Math.Max(bounds.Right, word.BoardColEndIndex));

    List<WordData> Centred()
    {
        var down = (rows - 1 - bounds.Bottom - bounds.Top) / 2;
        var across = (cols - 1 - bounds.Right - bounds.Left) / 2;
        return placed.ConvertAll(word =>
            new WordData(word.Word, word.IsVerticalOnBoard, word.BoardRowStartIndex + down, word.BoardColStartIndex + across));
    }
}
