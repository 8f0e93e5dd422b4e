/*
 * Writes maps as short delimited text and reads them back, for single integers and for sets of
 * them. Both readers split into entries first and then at the colon, so a key must contain neither
 * the colon nor the entry separator.
 */
namespace Nimbro;

public static partial class ExtensionHelper
{
    const char PairSeparator = ':';

    /// <summary>"a:1,b:2".</summary>
    public static string ToStr<T>(this IEnumerable<KeyValuePair<string, T>>? dic, string spliter) =>
        string.Join(spliter, dic?.Select(pair => $"{pair.Key}{PairSeparator}{pair.Value}") ?? []);

    /// <summary>Reads what <see cref="ToStr"/> wrote. A value that is no integer throws.</summary>
    public static Dictionary<string, int> ToDic(this string? str, char spliter)
    {
        Dictionary<string, int> dic = [];
        foreach (var pair in SplitPairs(str, spliter))
        {
            // Takes exactly two parts: "a" and "a:1:2" are skipped, and a repeated key keeps its
            // last value.
            if (pair is [var key, var value])
                dic[key] = int.Parse(value);
        }
        return dic;
    }

    /// <summary>"a:1|2;b:3".</summary>
    public static string ToStrH(this Dictionary<string, HashSet<int>>? dic, string spliter, string spliter1) =>
        (dic?.Select(pair => KeyValuePair.Create(pair.Key, string.Join(spliter1, pair.Value)))).ToStr(spliter);

    /// <summary>Reads what <see cref="ToStrH"/> wrote, skipping whatever is no integer.</summary>
    public static Dictionary<string, HashSet<int>> ToDicH(this string? str, char spliter, char spliter1)
    {
        Dictionary<string, HashSet<int>> dic = [];
        foreach (var pair in SplitPairs(str, spliter))
        {
            // Further parts are ignored, so "a:1|2:9" gives 1 and 2. A key without any readable
            // number still gets an empty set.
            if (pair is [var key, var values, ..])
                dic[key] = [.. values.Split(spliter1).Where(value => int.TryParse(value, out _)).Select(int.Parse)];
        }
        return dic;
    }

    /// <summary>
    /// Null text yields no pairs, and empty pieces, as in "a:1,,b:2", are dropped.
    /// </summary>
    static IEnumerable<string[]> SplitPairs(string? text, char separator) =>
        (text ?? "").Split(separator, StringSplitOptions.RemoveEmptyEntries).Select(piece => piece.Split(PairSeparator));
}
