using System.Numerics;

namespace Lexora.Content;

/// <summary>Whether the secret words can be collected on the crossword levels, by the game's own way of choosing them.</summary>
public static class SecretWordRules
{
    const int FewestWords = 150;
    const int FirstLevel = 65;
    const int Window = 12;
    const int MostLettersInALevel = 2;

    // The game does not offer the words that it chose most recently.
    const int RememberedWords = 30;

    /// <param name="wheels">The wheel letters of the normal levels, in play order.</param>
    public static IEnumerable<string> Check(IReadOnlyList<string> words, IReadOnlyList<string> wheels)
    {
        var wheelMasks = wheels.Select(Letters.Mask).ToArray();
        var wordMasks = words.Select(Letters.Mask).ToArray();
        var windows = Enumerable.Range(FirstLevel, Math.Max(0, wheels.Count - Window - FirstLevel + 2))
            .Select(level => (Level: level, Wheels: wheelMasks[(level - 1)..(level - 1 + Window)])).ToList();
        return
        [
            .. Rules.Broken((words.Distinct().Count() >= FewestWords, $"there must be {FewestWords} words or more")),
            .. words.Where((_, index) => !windows.Any(window => IsGradual(wordMasks[index], window.Wheels)))
                .Select(word => $"{word} must be collectable somewhere, two letters a level at most"),
            .. windows.Where(window => wordMasks.Count(word => IsOffered(word, window.Wheels)) <= RememberedWords)
                .Select(window => $"level {window.Level} must always have a word to offer"),
        ];
    }

    static bool IsOffered(int word, int[] wheels) =>
        (word & wheels[0]) != 0 && wheels.Aggregate(word, (missing, wheel) => missing & ~wheel) == 0;

    static bool IsGradual(int word, int[] wheels)
    {
        var missing = word;
        foreach (var wheel in wheels.TakeWhile(wheel => BitOperations.PopCount((uint)(missing & wheel)) <= MostLettersInALevel))
            missing &= ~wheel;

        return missing == 0 && IsOffered(word, wheels);
    }
}
