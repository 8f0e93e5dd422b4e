using System.Globalization;

namespace Lexora.Server;

/// <summary>Forgiving reads of JSON that clients wrote: a missing member or one of the wrong kind is null.</summary>
static class JsonValues
{
    /// <summary>Refuses repeated keys, which would otherwise fail only when the object is first read.</summary>
    public static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    public static string ToText(this JsonNode? json) => json?.ToJsonString() ?? "null";

    public static string? Text(this JsonNode? json, string name) =>
        (json as JsonObject)?[name] is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    public static T? Number<T>(this JsonNode? json, string name) where T : struct =>
        (json as JsonObject)?[name] is JsonValue value && value.TryGetValue(out T number) ? number : null;

    /// <summary>
    /// Whether the text is JSON that can be written out again. Parsing is lazy about broken text such as half a
    /// surrogate pair, so the whole of it is written once here rather than at the first answer that holds it.
    /// </summary>
    public static bool TryParse(Func<JsonNode?> parse, out JsonNode? json)
    {
        try
        {
            json = parse();
            json?.ToJsonString();
            return true;
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or ArgumentException)
        {
            json = null;
            return false;
        }
    }

    /// <summary>
    /// A value as another program may have stored it: JSON as it reads, or else its text as a string, so that it can
    /// still be shown and a game's reader finds a field of the wrong kind.
    /// </summary>
    public static JsonNode? Stored(string text, out bool reads)
    {
        reads = TryParse(() => JsonNode.Parse(text, documentOptions: Strict), out var json);
        return reads ? json : JsonValue.Create(text);
    }

    /// <summary>
    /// A count such as a score or a level, read as the game reads it: a whole number, also when written as 2500.0, 2.5e3
    /// or "2500". One that the game cannot reach (below 0, beyond <see cref="int.MaxValue"/>, or with a fraction) counts
    /// as the nearest that it can. Null when the member is no number at all.
    /// </summary>
    public static int? Count(this JsonNode? json, string name) => ((json as JsonObject)?[name]).AsCount();

    /// <inheritdoc cref="Count"/>
    public static int? AsCount(this JsonNode? json) => json is JsonValue value && NumberIn(value) is { } number
        ? (int)Math.Clamp(decimal.Floor(number), 0, int.MaxValue)
        : null;

    /// <summary>Whether the value is a number, in any form that <see cref="Count"/> reads, that no count can be.</summary>
    public static bool IsOutOfCountRange(this JsonNode? json) =>
        json is JsonValue value && NumberIn(value) is { } number && (number != decimal.Floor(number) || number is < 0 or > int.MaxValue);

    static decimal? NumberIn(JsonValue value) => value.GetValueKind() switch
    {
        // Beyond what a decimal holds is only ever far out of range, on the side of its sign.
        JsonValueKind.Number when value.ToJsonString() is var text => Parse(text) ?? (text[0] == '-' ? decimal.MinValue : decimal.MaxValue),
        JsonValueKind.String => Parse(value.GetValue<string>()),
        _ => null,
    };

    static decimal? Parse(string text) =>
        decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : null;
}
