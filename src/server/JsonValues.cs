namespace Lexora.Server;

/// <summary>Forgiving reads of JSON that clients wrote: a missing member or one of the wrong kind is null.</summary>
static class JsonValues
{
    public static string ToText(this JsonNode? json) => json?.ToJsonString() ?? "null";

    public static string? Text(this JsonNode? json, string name) =>
        (json as JsonObject)?[name] is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    public static T? Number<T>(this JsonNode? json, string name) where T : struct =>
        (json as JsonObject)?[name] is JsonValue value && value.TryGetValue(out T number) ? number : null;
}
