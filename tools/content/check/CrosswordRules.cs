/*
 * Judges crosswords by their number in the sequence, on top of the answer and board rules that
 * Check applies to normal and daily levels alike. Ids, boards and the last use of each wheel are
 * remembered between calls, so an instance must see each level once. CheckBackup and CheckGroups
 * neither read nor change that memory.
 */
namespace Lexora.Content;

/// <summary>The rules of a crossword that depend on its place among the others. Give it each sequence in play order.</summary>
public sealed class CrosswordRules(AnswerRules answers)
{
    const int TargetHintLesson = 33;
    const int FewestLessonCells = 10;

    /// <summary>
    /// The number of the last level in each of the first seven groups, whose sizes are therefore 4,
    /// 6, 6, 8, 8, 8 and 8.
    /// </summary>
    static readonly int[] FirstGroupEnds = [4, 10, 16, 24, 32, 40, 48];

    readonly HashSet<int> ids = [];
    readonly HashSet<string> boards = [];
    /// <summary>
    /// Daily and normal levels are numbered separately, so the distance between two uses has a
    /// meaning only within one kind.
    /// </summary>
    readonly Dictionary<(bool IsDaily, string Letters), int> lastUse = [];

    /// <summary>
    /// A rule for certain levels is written to hold for the rest, as in "number &gt; 3 || ...".
    /// Coin words are barred before FirstCoinLevel, required on it and left free after it.
    /// </summary>
    public IEnumerable<string> CheckNormal(CrosswordLevel level, int number) => Check(level, number, isDaily: false).Concat(
        Rules.Broken(
            (ids.Add(level.Id), "the id m must be unique"),
            (level.Wheel.Length == Difficulty.LettersAt(number), "the wheel must have as many letters as the curve gives"),
            (number > 3 || level.Words.Count <= 3, "the first levels must have 2 or 3 words"),
            (number != 1 || Rules.AreDistinct(level.Wheel), "the first wheel must not repeat a letter"),
            (number > CrosswordMaker.FirstCoinLevel || level.HasCoins() == (number == CrosswordMaker.FirstCoinLevel),
                "the first coin word must be on level 10"),
            (number != TargetHintLesson || level.CellCount() >= FewestLessonCells, "the hint lesson needs ten cells or more")));

    public IEnumerable<string> CheckDaily(CrosswordLevel level, int number) => Check(level, number, isDaily: true).Concat(
        Rules.Broken(
            (level.Id == number, "the id m must be the level's number"),
            (level.Wheel.Length is 6 or 7, "a daily wheel must have 6 or 7 letters"),
            (level.Words.Count >= Difficulty.FewestDailyWords, "a daily level must have 8 or more words")));

    /// <summary>
    /// With no level to replace, the comparison of counts is false, so the rule breaks and Fill is
    /// not called.
    /// </summary>
    public IEnumerable<string> CheckBackup(WordListLevel backup, CrosswordLevel? replaced) =>
        answers.CheckOnWheel(backup.Clue, backup.Words).Concat(Rules.Broken(
            (replaced?.Words.Count == backup.Words.Count && BoardFiller.Fill(replaced.Words, backup.Words) is not null,
                "the words must fit the board of the level replaced")));

    /// <summary>The rules of the normal levels as a whole.</summary>
    public static IEnumerable<string> CheckGroups(IReadOnlyList<LevelGroup<CrosswordLevel>> groups)
    {
        var sizes = groups.Select(group => group.Levels.Count).ToList();
        // Running totals: sizes 4, 6 and 6 give 4, 10 and 16. With fewer than seven groups the
        // last total repeats, and the comparison fails.
        var ends = FirstGroupEnds.Select((_, index) => sizes.Take(index + 1).Sum());
        var coinLevels = groups.SelectMany(group => group.Levels).Count(level => level.HasCoins());
        // The share of coin levels may lie between a sixth and a quarter, ends included: 20 to 30
        // levels out of 120.
        return Rules.Broken(
            (ends.SequenceEqual(FirstGroupEnds), $"the first groups must end at {string.Join(", ", FirstGroupEnds)}"),
            (sizes.Skip(FirstGroupEnds.Length).All(size => size is >= 8 and <= 20), "later groups must hold 8 to 20 levels"),
            (Rules.AreDistinct(groups.Select(group => group.Name)), "group names must be distinct"),
            (coinLevels * 4 <= sizes.Sum() && coinLevels * 6 >= sizes.Sum(), "about one level in five must have a coin word"));
    }

    IEnumerable<string> Check(CrosswordLevel level, int number, bool isDaily)
    {
        var wheel = (isDaily, Letters.Sorted(level.Wheel));
        // The letters are sorted, so a scramble counts as the same wheel. A wheel used on level n
        // may return on level n + Rest + 1 at the earliest.
        var isRested = !lastUse.TryGetValue(wheel, out var last) || number - last > WheelPicker.Rest;
        // Stored even when the rule is broken, so the next use is measured from the latest one.
        lastUse[wheel] = number;
        return answers.CheckOnWheel(level.Wheel, [.. level.Words.Select(word => word.Text)])
            .Concat(BoardRules.Check(level))
            .Concat(Rules.Broken(
                (isRested, $"the letters of level {last} must not return within {WheelPicker.Rest} levels"),
                (boards.Add(level.BoardKey()), "no board may occur twice")));
    }
}
