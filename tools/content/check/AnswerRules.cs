/*
 * Judges the answers of one level against the vocabulary and glossary, and returns the text of
 * each broken rule. Check looks at the words alone, and CheckOnWheel adds the rules that tie them
 * to a wheel's letters.
 */
namespace Lexora.Content;

/// <summary>What the answers of a level must be, in any mode and on a wheel.</summary>
public sealed class AnswerRules(Vocabulary vocabulary, Glossary glossary)
{
    readonly Dictionary<string, Wheel> wheels = Wheel.All(vocabulary).ToDictionary(wheel => wheel.Key);
    readonly HashSet<string> defined = [.. vocabulary.Answers.Where(word => glossary.Define(word).Count > 0)];

    /// <summary>
    /// A word that is no answer passes the definition rule, so it is reported once and not twice.
    /// </summary>
    public IEnumerable<string> Check(IReadOnlyList<string> words) =>
    [
        .. Rules.Broken((Rules.AreDistinct(words), "the answers must be distinct")),
        .. words.SelectMany(word => Rules.Broken(
            (vocabulary.IsAnswer(word), $"{word} must be a familiar upper-case word of 3 to 8 letters"),
            (!vocabulary.IsAnswer(word) || defined.Contains(word), $"{word} must have a definition"))),
    ];

    public IEnumerable<string> CheckOnWheel(string letters, IReadOnlyList<string> words)
    {
        // Wheels are keyed by sorted letters, so any scramble finds its wheel. Unknown letters
        // give an empty list, for which the commonest-words rule holds.
        var commonest = wheels.GetValueOrDefault(Letters.Sorted(letters))?.Commonest(words.Count) ?? [];
        return Check(words).Concat(Rules.Broken(
            (words.Count is >= 2 and <= Difficulty.MostWords, "there must be 2 to 14 words"),
            (words.All(word => Letters.CanSpell(letters, word)), "every word must be spellable from the wheel"),
            (words.Any(word => word.Length == letters.Length), "one word must use all the wheel's letters"),
            (!words.Any(vocabulary.IsPlural), "plurals must be left as bonus words"),
            (commonest.All(words.Contains), "the wheel's commonest words must be on the board")));
    }
}
