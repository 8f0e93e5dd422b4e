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
}
