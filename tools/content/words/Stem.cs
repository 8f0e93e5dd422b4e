namespace Lexora.Content;

/// <summary>A base form and the ending that turns it into an inflected word.</summary>
public readonly record struct Stem(string Word, Ending Ending)
{
    const string Vowels = "AEIOU";

    /// <summary>The forms that spelling rules allow the word to come from, likeliest first. Most are not real words.</summary>
    public static IEnumerable<Stem> Candidates(string word) =>
        from ending in Enum.GetValues<Ending>()
        let suffix = ending.ToString().ToUpperInvariant()
        where word.Length > suffix.Length + 1 && word.EndsWith(suffix, StringComparison.Ordinal)
        from stem in ending == Ending.S ? BeforeS(word[..^1]) : BeforeVowel(word[..^suffix.Length], ending)
        select new Stem(stem, ending);

    /// <summary>True when the word takes -es rather than -s.</summary>
    public static bool Hisses(string word) => word is [.., 'S' or 'X' or 'Z'] or [.., 'C' or 'S', 'H'];

    static IEnumerable<string> BeforeS(string rest) => rest switch
    {
        [.., 'S'] => [],
        [.. var root, 'I', 'E'] => [rest, root + "Y"],
        [.. var root, 'E'] when Hisses(root) || root.EndsWith('O') => [rest, root],
        _ => [rest],
    };

    static IEnumerable<string> BeforeVowel(string rest, Ending ending) => rest switch
    {
        [.. var root, 'I'] when ending != Ending.Ing => [root + "Y", rest + "E", rest],
        [var first, 'Y'] when ending == Ending.Ing => [first + "IE", rest + "E"],
        [.., var last, var doubled] when last == doubled && !Vowels.Contains(last) => [rest, rest[..^1], rest + "E"],
        _ when WouldDouble(rest) => [rest + "E"],
        [.., 'E'] when ending != Ending.Ing => [rest + "E"],
        [.., 'E'] => [rest],
        [.., 'N', 'G'] => [rest, rest + "E"],
        _ => [rest + "E", rest],
    };

    // HOPING cannot come from HOP, which doubles its last letter.
    static bool WouldDouble(string stem) =>
        stem.Count(Vowels.Contains) == 1 && Vowels.Contains(stem[^2]) && !"WXY".Contains(stem[^1]);
}
