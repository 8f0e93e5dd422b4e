namespace Lexora.Server;

/// <summary>Reads the operator's configuration file, and says in a few words what is wrong with it.</summary>
static class ConfigFileReader
{
    /// <summary>The object, or null and what is wrong, to follow the file's path in a sentence.</summary>
    public static (JsonObject? File, string? Problem) Read(string path, JsonDocumentOptions options)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return (null, Directory.Exists(path) ? "is a folder: move it away, and write the configuration in a file of that name"
                : !File.Exists(path) ? "is gone: put it back, or write {} there for none (a start makes one)"
                : $"cannot be read ({OneLine(failure.Message)})");
        }
        try
        {
            var json = JsonNode.Parse(text, documentOptions: options);
            // Parsing is lazy about some faults, such as a key written twice; writing the whole of it finds them.
            json?.ToJsonString();
            return json is JsonObject file ? (file, null) : (null, $"holds {Kind(json)}, where one object is read");
        }
        catch (JsonException failure)
        {
            return (null, $"does not read: {Where(failure)}");
        }
        catch (Exception failure) when (failure is InvalidOperationException or ArgumentException)
        {
            return (null, $"does not read: {OneLine(failure.Message)}");
        }
    }

    static string Kind(JsonNode? json) => json == null ? "null" : $"a JSON {json.GetValueKind().ToString().ToLowerInvariant()}";

    // The reader counts lines and bytes from 0; an editor, from 1.
    static string Where(JsonException failure)
    {
        var message = failure.Message;
        var cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        var said = OneLine(cut < 0 ? message : message[..cut]);
        return failure is { LineNumber: { } line, BytePositionInLine: { } position }
            ? $"{said}, at line {line + 1}, byte {position + 1}"
            : said;
    }

    static string OneLine(string message) => message.ReplaceLineEndings(" ").Trim().TrimEnd('.');
}
