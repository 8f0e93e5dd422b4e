namespace Lexora.Content;

/// <summary>Makes word-grid levels by dealing words from hand-written themes.</summary>
public sealed class WordGridMaker(IEnumerable<(string Clue, string Words)> themes, Random random)
{
    public const int MostWords = 8;

    // The level from which a grid holds up to 3 words, 4 words and so on.
    static readonly int[] WordSteps = [1, 4, 12, 40, 120, 300];

    // The guide of the first daily puzzle traces the bonus word USE across QUIP.
    static readonly WordListLevel FirstDaily = new(1, "Just kidding", ["JEST", "JOKE", "QUIP", "TEASE", "BANTER"]);

    readonly (string Clue, string[] Words)[] themes = [.. themes.Select(theme => (theme.Clue, SourceText.SplitWords(theme.Words)))];
    readonly Dictionary<(string Clue, string Word), int> timesDealt = [];
    readonly HashSet<string> dealtSets = [];

    /// <summary>True when tracing one of the words, from either end, could be mistaken for the other.</summary>
    public static bool Clash(string one, string other)
    {
        var (shorter, longer) = one.Length <= other.Length ? (one, other) : (other, one);
        return new[] { shorter, Letters.Reversed(shorter) }.Any(part =>
            longer.StartsWith(part, StringComparison.Ordinal) || longer.EndsWith(part, StringComparison.Ordinal));
    }

    /// <summary>The themes come in the order written, which starts with the simplest.</summary>
    public List<WordListLevel> MakeNormal(int count) =>
    [
        .. Enumerable.Range(1, count).Select(id =>
        {
            var fullest = 2 + WordSteps.Count(from => from <= id);
            var longest = Math.Min(fullest + 1, Vocabulary.LongestAnswer);
            return Deal(id, themes[(id - 1) % themes.Length], fullest - random.Next(fullest / 2 - 1), longest);
        }),
    ];

    public List<WordListLevel> MakeDaily(int count)
    {
        var order = themes.OrderBy(_ => random.Next()).ToArray();
        var rest = Enumerable.Range(2, count - 1)
            .Select(id => Deal(id, order[id % order.Length], random.Next(5, MostWords), Vocabulary.LongestAnswer));
        return [FirstDaily, .. rest];
    }

    WordListLevel Deal(int id, (string Clue, string[] Words) theme, int count, int longest)
    {
        const int attempts = 50;
        var words = Enumerable.Range(0, attempts).Select(_ => Draw(theme, count, longest))
            .FirstOrDefault(drawn => drawn.Count == count && dealtSets.Add(string.Join(' ', drawn)))
            ?? throw new InvalidDataException($"The theme \"{theme.Clue}\" has too few words for level {id}");
        words.ForEach(word => timesDealt[(theme.Clue, word)] = timesDealt.GetValueOrDefault((theme.Clue, word)) + 1);
        return new WordListLevel(id, theme.Clue, words);
    }

    // Words that the theme has shown least come first, with enough chance mixed in to vary the sets.
    List<string> Draw((string Clue, string[] Words) theme, int count, int longest)
    {
        const double jitter = 1.5;
        var drawn = new List<string>();
        foreach (var word in theme.Words.Where(word => word.Length <= longest)
            .OrderBy(word => timesDealt.GetValueOrDefault((theme.Clue, word)) + jitter * random.NextDouble()))
        {
            if (drawn.Count < count && !drawn.Any(other => Clash(word, other)))
                drawn.Add(word);
        }

        return [.. drawn.OrderBy(word => word.Length).ThenBy(word => word, StringComparer.Ordinal)];
    }
}
