namespace Lexora.Content;

/// <summary>Questions about words as bags of the letters A to Z.</summary>
public static class Letters
{
    /// <summary>The same text for all anagrams of a word.</summary>
    public static string Sorted(string word) => string.Concat(word.Order());

    /// <summary>One bit for each letter that occurs.</summary>
    public static int Mask(string word) => word.Aggregate(0, (mask, letter) => mask | 1 << (letter - 'A'));

    public static bool CanSpell(string wheel, string word) =>
        word.All(letter => word.AsSpan().Count(letter) <= wheel.AsSpan().Count(letter));

    public static string Reversed(string word) => string.Concat(word.Reverse());
}
