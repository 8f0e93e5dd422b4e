namespace Quillory;

/// <summary>Finds the words that lie in a straight line on a board, each at its first place from the bottom left.</summary>
public sealed class WordScan
{
    readonly BoardData data;
    readonly Dictionary<char, List<string>> remainingWords;
    readonly Dictionary<char, List<string>> remainingWordsReversed;
    readonly List<SelectableWord> found = [];

    WordScan(BoardData data, IReadOnlyList<string> words)
    {
        this.data = data;
        remainingWords = words.GroupBy(word => word[0]).ToDictionary(group => group.Key, group => group.ToList());
        remainingWordsReversed = words.GroupBy(word => word[^1]).ToDictionary(group => group.Key, group => group.ToList());
    }

    public static List<SelectableWord> Find(BoardData data, IReadOnlyList<string> words)
    {
        var scan = new WordScan(data, words);
        foreach (var (row, col) in data.LetterCells())
        {
            scan.CheckForWords(row, col, isVertical: false);
            scan.CheckForWords(row, col, isVertical: true);
        }

        return scan.found;
    }

    /// <summary>From one cell in one direction only the shortest word counts, and a forward one before a reversed one.</summary>
    void CheckForWords(int row, int col, bool isVertical)
    {
        var letter = data.board[row][col];
        var (forward, reversed) = (remainingWords.GetValueOrDefault(letter), remainingWordsReversed.GetValueOrDefault(letter));
        if (CheckWords(forward, false).Concat(CheckWords(reversed, true)).MinBy(match => match.word.Length) is not { } first)
            return;

        if (!found.Exists(other => other.word == first.word))
            found.Add(first);
        forward?.Remove(first.word);
        reversed?.Remove(first.word);

        IEnumerable<SelectableWord> CheckWords(List<string>? words, bool reverse) =>
            words?.Select(word => new SelectableWord(word, row, col, isVertical, reverse)).Where(LiesOnBoard) ?? [];
    }

    bool LiesOnBoard(SelectableWord place) => place.word.Length > 1 && place.Cells.Select(data.LetterAt).SequenceEqual(place.word);
}
