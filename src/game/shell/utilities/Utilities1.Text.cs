using System.Collections;
using System.Security.Cryptography;
using System.Text;

namespace Quillory;

public static partial class Utilities1
{
    public static char CharToLower(char c) => char.IsAsciiLetterUpper(c) ? char.ToLowerInvariant(c) : c;

    /// <summary>Splits into lines and fields, without trimming or unquoting anything.</summary>
    public static List<string[]> ParseCSVFile(string fileContents, char delimiter) =>
        [.. fileContents.Split('\n').Select(line => line.Split(delimiter))];

    /// <summary>
    /// Writes maps, lists and plain values as JSON. Texts are not escaped, so use <see cref="JSon"/> for outside text.
    /// </summary>
    public static string ConvertToJsonString(object? data, bool addQuoteEscapes = false)
    {
        var quote = addQuoteEscapes ? "\\\"" : "\"";
        string Write(object? value) => value switch
        {
            null => "null",
            string text => quote + text + quote,
            bool flag => flag ? "true" : "false",
            IDictionary map =>
                $"{{{string.Join(",", map.Keys.Cast<object>().Select(key => $"{Write($"{key}")}:{Write(map[key])}"))}}}",
            IList list => $"[{string.Join(",", list.Cast<object?>().Select(Write))}]",
            _ => $"{value}",
        };
        return Write(data);
    }

    public static string CalculateMD5Hash(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(input)));
}
