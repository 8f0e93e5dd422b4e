namespace Lexora.Content;

/// <summary>A set of wheel letters, in alphabetical order, and the answers that it spells, commonest first.</summary>
/// <param name="Keyword">An answer that uses every letter.</param>
public sealed record Wheel(string Key, string Keyword, IReadOnlyList<string> Words)
{
    public const int MostLetters = 7;

    /// <summary>Every wheel that has a keyword. Plurals are left out: they are dull answers and good bonus words.</summary>
    public static List<Wheel> All(Vocabulary vocabulary)
    {
        var words = vocabulary.Answers.Where(word => word.Length <= MostLetters && !vocabulary.IsPlural(word)).ToArray();
        var masks = Array.ConvertAll(words, Letters.Mask);
        return [.. words.DistinctBy(Letters.Sorted).Select(keyword =>
        {
            var missing = ~Letters.Mask(keyword);
            var spelled = words.Where((word, index) => (masks[index] & missing) == 0 && Letters.CanSpell(keyword, word));
            return new Wheel(Letters.Sorted(keyword), keyword, [.. spelled]);
        })];
    }

    /// <summary>The words that any player tries first, and that a board of so many words therefore has to hold.</summary>
    public IEnumerable<string> Commonest(int boardWords) => Words.Take(Math.Min(3, boardWords - 1));
}
