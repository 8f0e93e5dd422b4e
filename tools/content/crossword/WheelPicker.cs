namespace Lexora.Content;

/// <summary>Chooses the wheels of one sequence of levels, so that each suits its level and feels new.</summary>
public sealed class WheelPicker(Vocabulary vocabulary, IEnumerable<Wheel> wheels, Random random)
{
    /// <summary>A set of letters does not return within so many levels.</summary>
    public const int Rest = 1000;

    const int Shortlist = 60;
    const int RememberedLevels = 25;

    // The costs are on one scale, on which 1 is a keyword about three times rarer.
    const double ReuseCost = 2.5;
    const double DullnessCost = 1.5;
    const double SurplusCost = 2.5;
    const double EchoCost = 0.6;
    const double Jitter = 2;

    readonly ILookup<int, (Wheel Wheel, double Cost)> byLength =
        wheels.ToLookup(wheel => wheel.Key.Length, wheel => (wheel, KeywordCost(vocabulary, wheel.Keyword)));

    readonly Dictionary<string, (int Times, int Level)> uses = [];
    readonly List<CrosswordLevel> history = [];

    /// <summary>The wheels for the next level, best first.</summary>
    public IEnumerable<Wheel> Suggest(Difficulty difficulty)
    {
        var recentWords = history.TakeLast(RememberedLevels).SelectMany(level => level.Words).Select(word => word.Text).ToHashSet();
        return byLength[difficulty.Letters]
            .Where(entry => entry.Wheel.Words.Count >= difficulty.Words && IsRested(entry.Wheel))
            .Select(entry => (entry.Wheel, Cost: entry.Cost + FitCost(entry.Wheel, difficulty)))
            .OrderBy(entry => entry.Cost).Take(Shortlist)
            .OrderBy(entry => entry.Cost + EchoCost * entry.Wheel.Words.Count(recentWords.Contains))
            .Select(entry => entry.Wheel);
    }

    public void Record(CrosswordLevel level)
    {
        var key = Letters.Sorted(level.Wheel);
        uses[key] = (uses.GetValueOrDefault(key).Times + 1, history.Count);
        history.Add(level);
    }

    static double KeywordCost(Vocabulary vocabulary, string keyword)
    {
        // Among the first few thousand words commoner is not better, and THERE or WOULD is no treat to find.
        const int wellKnownRank = 3000;
        const int dullRank = 300;
        var rank = vocabulary.Rank(keyword);
        return Math.Log(Math.Max(rank, wellKnownRank)) + (rank < dullRank || vocabulary.IsInflected(keyword) ? DullnessCost : 0);
    }

    bool IsRested(Wheel wheel) => !uses.TryGetValue(wheel.Key, out var use) || history.Count - use.Level > Rest;

    // A wheel with far more words than the board has room for makes the player guess which ones were meant.
    double FitCost(Wheel wheel, Difficulty difficulty) =>
        SurplusCost * Math.Log(Math.Max(1, (wheel.Words.Count - 1.0) / difficulty.Words))
        + Math.Log(1 + vocabulary.Rank(wheel.Words[difficulty.Words - 1]))
        + ReuseCost * uses.GetValueOrDefault(wheel.Key).Times
        + Jitter * random.NextDouble();
}
