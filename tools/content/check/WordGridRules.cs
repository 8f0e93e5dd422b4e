/*
 * Judges word-grid levels one at a time and keeps nothing between calls. CheckNormal and
 * CheckDaily add their own rules, some for level 1 only, to those of the private Check.
 */
namespace Lexora.Content;

/// <summary>The rules of the word-grid levels.</summary>
public sealed class WordGridRules(AnswerRules answers)
{
    public IEnumerable<string> CheckNormal(WordListLevel level, int number) => Check(level).Concat(Rules.Broken(
        (number != 1 || (level.Words.Count <= 3 && level.Words.All(word => word.Length <= 4)),
            "the first level must have two or three short words")));

    public IEnumerable<string> CheckDaily(WordListLevel level, int number) => Check(level).Concat(Rules.Broken(
        (level.Id == number, "the id m must be the level's number"),
        (number != 1 || SuitsDailyGuide(level.Words), "the daily guide needs QUIP, an S and an E, and USE as a bonus word")));

    /// <summary>
    /// S and E may come from any of the words, as their letters are pooled.
    /// </summary>
    static bool SuitsDailyGuide(IReadOnlyList<string> words) =>
        words.Contains("QUIP") && !words.Contains("USE") && Letters.CanSpell(string.Concat(words), "SE");

    /// <summary>
    /// A lower-case letter is taken as the sign of a phrase. Equal words are skipped in the clash
    /// test because answers.Check already reports repeats.
    /// </summary>
    IEnumerable<string> Check(WordListLevel level) => answers.Check(level.Words).Concat(Rules.Broken(
        (level.Clue.Any(char.IsLower), "the clue must be a theme phrase"),
        (level.Words.Count is >= 2 and <= WordGridMaker.MostWords, "there must be 2 to 8 words"),
        (!level.Words.Any(word => level.Words.Any(other => other != word && WordGridMaker.Clash(word, other))),
            "no word may be the reverse, beginning or end of another")));
}
