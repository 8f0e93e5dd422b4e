using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using TextMap = System.Collections.Generic.IReadOnlyDictionary<string, string>;
using ValueMap = System.Collections.Generic.IReadOnlyDictionary<string, object?>;

namespace Nimbro;

/// <summary>
/// Typed reads from the maps in which saved, configured and remote data arrive, and the small text forms of stored values.
/// A read gives its default when the map or the key is missing, or the value is empty or of no use.
/// </summary>
public static partial class ExtensionHelper
{
    delegate bool Parser<T>(string? text, out T value);

    public static int Parse(this TextMap? map, string key, int defaultValue) =>
        Read(map?.GetValueOrDefault(key), defaultValue, int.TryParse);

    public static double Parse(this TextMap? map, string key, double defaultValue) =>
        Read(map?.GetValueOrDefault(key), defaultValue, double.TryParse);

    public static bool Parse(this TextMap? map, string key, bool defaultValue) =>
        Read(map?.GetValueOrDefault(key), defaultValue, bool.TryParse);

    public static DateTime Parse(this TextMap? map, string key, DateTime defaultValue) =>
        Read(map?.GetValueOrDefault(key), defaultValue, TryParseDate);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? Parse(this TextMap? map, string key, string? defaultValue) =>
        TextOf(map?.GetValueOrDefault(key)) ?? defaultValue;

    public static int Parse(this ValueMap? map, string key, int defaultValue) =>
        Read(map?.GetValueOrDefault(key), defaultValue, int.TryParse);

    public static decimal Parse(this ValueMap? map, string key, decimal defaultValue) =>
        Read(map?.GetValueOrDefault(key), defaultValue, decimal.TryParse);

    public static bool Parse(this ValueMap? map, string key, bool defaultValue) =>
        Read(map?.GetValueOrDefault(key), defaultValue, bool.TryParse);

    public static DateTime Parse(this ValueMap? map, string key, DateTime defaultValue) =>
        Read(map?.GetValueOrDefault(key), defaultValue, TryParseDate);

    public static DateTime? Parse(this ValueMap? map, string key, DateTime? defaultValue) =>
        TryRead(map?.GetValueOrDefault(key), TryParseDate, out DateTime date) ? date : defaultValue;

    /// <summary>The value's text; that of a list or a nested map is its JSON.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? Parse(this ValueMap? map, string key, string? defaultValue) =>
        TextOf(map?.GetValueOrDefault(key)) ?? defaultValue;

    // A text that ends in "Z" stays UTC instead of moving to the device's time zone.
    internal static bool TryParseDate(string? text, out DateTime date) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out date);

    static T Read<T>(object? value, T defaultValue, Parser<T> parse) =>
        TryRead(value, parse, out T result) ? result : defaultValue;

    static bool TryRead<T>(object? value, Parser<T> parse, out T result)
    {
        if (value is not T typed)
            return parse(TextOf(value), out result);
        result = typed;
        return true;
    }

    static string? TextOf(object? value) => value switch
    {
        null or "" => null,
        string text => text,
        IEnumerable => JSon.Serialize(value),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };
}
