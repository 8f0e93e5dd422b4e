using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Lexora.Engine;

/// <summary>Small values by key. Changes reach the disk at the end of the frame, or at once with <see cref="Save"/>.</summary>
public static class Prefs
{
    public const string FileName = "prefs.json";

    static readonly Lock Gate = new();
    static readonly Dictionary<string, string> Values = [];
    static string? path;
    static bool changed;
    static bool refused;

    public static bool HasKey(string key) => Find(key) is not null;

    public static string GetString(string key, string fallback = "") => Find(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(Find(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(Find(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        lock (Gate)
        {
            changed |= Find(key) != value;
            Values[key] = value;
        }
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void DeleteKey(string key)
    {
        lock (Gate)
            changed |= Values.Remove(key);
    }

    public static void DeleteAll()
    {
        lock (Gate)
        {
            changed |= Values.Count > 0;
            Values.Clear();
        }
    }

    /// <summary>Writes pending changes. Returns false if the disk refused; the next change tries again.</summary>
    public static bool Save() => Write(evenUnchanged: false);

    /// <summary>
    /// Writes every value now, also when none changed since the last write, which may have been refused. Returns false
    /// if the disk refused.
    /// </summary>
    public static bool SaveAll() => Write(evenUnchanged: true);

    static bool Write(bool evenUnchanged)
    {
        lock (Gate)
        {
            if (!(changed || evenUnchanged) || path is null)
                return true;

            changed = false;
            try
            {
                AtomicFile.Write(path, Serialize());
                refused = false;
                return true;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // Told once while the disk keeps refusing, as on a full disk, and again after it has taken a write.
                if (!refused)
                    EngineLog.Error($"The preferences could not be written: {failure.Message}");
                refused = true;
                return false;
            }
        }
    }

    internal static void Load(string file)
    {
        lock (Gate)
        {
            (path, changed, refused) = (file, false, false);
            Values.Clear();
            try
            {
                if (File.Exists(file))
                    ReadEntries(File.ReadAllBytes(file));
            }
            catch (Exception failure) when (failure is JsonException or InvalidOperationException or IOException)
            {
                EngineLog.Warning($"The preferences are damaged; {Values.Count} entries were kept. {failure.Message}");
            }
        }
    }

    static string? Find(string key)
    {
        lock (Gate)
            return Values.GetValueOrDefault(key);
    }

    // Entry by entry, so that whatever precedes the damage in a cut-off file survives, and one entry of another type
    // costs only itself. A number or a flag written by hand is kept as its text, which the typed reads parse.
    static void ReadEntries(byte[] json)
    {
        var reader = new Utf8JsonReader(json);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("The file holds no object.");

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            reader.Read();
            if (EntryText(ref reader) is { } text)
                Values[key] = text;
        }
    }

    static string? EntryText(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                return reader.GetString();
            case JsonTokenType.Number:
                return Encoding.UTF8.GetString(reader.ValueSpan);
            case JsonTokenType.True or JsonTokenType.False:
                return reader.GetBoolean() ? "true" : "false";
            default:
                reader.Skip();
                return null;
        }
    }

    static ReadOnlySpan<byte> Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in Values)
                writer.WriteString(key, value);
            writer.WriteEndObject();
        }

        return buffer.WrittenSpan;
    }
}
