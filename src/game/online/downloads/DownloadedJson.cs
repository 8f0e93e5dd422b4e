using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Quillory;

/// <summary>
/// Reads of what arrives from outside that take a field only in the type that the game needs. A number where text
/// belongs, text where a number belongs, a name given twice or bytes that are not UTF-8 make a field as broken as a
/// missing one: the reader would take "3" for 3 and 3 for "3", so the shape alone proves nothing.
/// </summary>
public static class DownloadedJson
{
    const string ReportedKey = "UnreadableDownloads";

    // Of a name given twice, a reader keeps one value and a check could see the other.
    static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>UTF-8 that throws a <see cref="DecoderFallbackException"/> at bytes that no UTF-8 text holds.</summary>
    public static Encoding StrictUtf8 { get; } = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Null unless the bytes are UTF-8 throughout; a leading byte-order mark is dropped.</summary>
    public static string? Text(byte[] bytes)
    {
        try
        {
            var text = StrictUtf8.GetString(bytes);
            return text.StartsWith('\uFEFF') ? text[1..] : text;
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>Null for text that is not JSON, or in which an object gives a name twice.</summary>
    public static JsonDocument? Parse(string text)
    {
        try
        {
            return JsonDocument.Parse(text, Strict);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The items of a JSON list that fit, each read as a <typeparamref name="T"/>; each other one is dropped alone and
    /// logged. A name given twice costs its item only, so the list is read as it is and each item checked. For text that
    /// is not a JSON list, nor null, the answer is null, and the analytics event "DownloadUnreadable" names the download,
    /// once for each text: the same configuration or inbox arrives at every start.
    /// </summary>
    /// <param name="download">What the text is, as the report names it.</param>
    public static List<T>? ItemsThatFit<T>(string json, Func<JsonElement, bool> fits, string logTag, string download)
        where T : class
    {
        using var document = ParseLoosely(json);
        if (document?.RootElement.ValueKind == JsonValueKind.Null)
            return [];
        if (document?.RootElement.ValueKind != JsonValueKind.Array)
        {
            Log.Warn(logTag, $"{download}不是列表,不使用:{json}");
            ReportOnce(download, json);
            return null;
        }

        var items = new List<T>();
        foreach (var item in document.RootElement.EnumerateArray())
        {
            if (NamesEachFieldOnce(item) && fits(item) && JSon.Deserialize<T>(item.GetRawText()) is { } read)
                items.Add(read);
            else
                Log.Warn(logTag, $"数据无效,不使用:{item.GetRawText()}");
        }
        return items;
    }

    // Only the last unreadable text of each download is remembered: a new one is news, and so is the old one after it.
    static void ReportOnce(string download, string json)
    {
        var mark = $"{download}:{Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(json)))}";
        var reported = Prefs.GetString(ReportedKey).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (reported.Contains(mark))
            return;

        Prefs.SetString(ReportedKey, string.Join('\n', reported.Where(line => !line.StartsWith(download + ':')).Append(mark)));
        CommHelper.SendEvent(typeof(DownloadedJson), EventCategory.Exception, "DownloadUnreadable", download, "下载的数据不是列表");
    }

    // A name given twice is the business of each item.
    static JsonDocument? ParseLoosely(string json)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Whether no object in the value gives a name twice, for text that was read without that check.</summary>
    public static bool NamesEachFieldOnce(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => value.EnumerateObject().CountBy(field => field.Name).All(name => name.Value == 1)
            && value.EnumerateObject().All(field => NamesEachFieldOnce(field.Value)),
        JsonValueKind.Array => value.EnumerateArray().All(NamesEachFieldOnce),
        _ => true,
    };

    /// <summary>Whether the object has the field and its value fits.</summary>
    public static bool Has(JsonElement item, string name, Func<JsonElement, bool> fits) => Field(item, name) is { } value && fits(value);

    /// <summary>Whether the object lacks the field, which the reader then takes as its default, or its value fits.</summary>
    public static bool MayHave(JsonElement item, string name, Func<JsonElement, bool> fits) =>
        item.ValueKind == JsonValueKind.Object && (Field(item, name) is not { } value || fits(value));

    /// <summary>Text that is not empty, nor only blanks.</summary>
    public static bool IsText(JsonElement value) => value.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(value.GetString());

    /// <summary>A whole number within the bounds; 3.0, 3e0 and "3" are not.</summary>
    public static bool IsWhole(JsonElement value, int least, int most) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) && number >= least && number <= most;

    public static Func<JsonElement, bool> Whole(int least, int most) => value => IsWhole(value, least, most);

    public static bool IsBool(JsonElement value) => value.ValueKind is JsonValueKind.True or JsonValueKind.False;

    /// <summary>Text, maybe empty, or null, which the reader takes as none.</summary>
    public static bool IsTextOrNull(JsonElement value) => value.ValueKind is JsonValueKind.String or JsonValueKind.Null;

    /// <summary>A date and time as the reader takes it, or null.</summary>
    public static bool IsDateOrNull(JsonElement value) => value.ValueKind == JsonValueKind.Null
        || (value.ValueKind == JsonValueKind.String
            && DateTime.TryParse(value.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out _));

    /// <summary>A member of the enumeration by its name, or by its number.</summary>
    public static bool IsMember<T>(JsonElement value)
        where T : struct, Enum
    {
        return value.ValueKind switch
        {
            JsonValueKind.String => value.GetString() is { } name && !name.Any(char.IsAsciiDigit)
                && Enum.TryParse<T>(name, ignoreCase: true, out var member) && Enum.IsDefined(member),
            JsonValueKind.Number => value.TryGetInt32(out var number) && Enum.GetValues<T>().Any(member => Convert.ToInt32(member) == number),
            _ => false,
        };
    }

    /// <summary>An object whose every value fits.</summary>
    public static Func<JsonElement, bool> MapOf(Func<JsonElement, bool> fits) =>
        value => value.ValueKind == JsonValueKind.Object && value.EnumerateObject().All(entry => fits(entry.Value));

    /// <summary>A list, maybe empty, of which every item fits.</summary>
    public static Func<JsonElement, bool> ListOf(Func<JsonElement, bool> fits) =>
        value => value.ValueKind == JsonValueKind.Array && value.EnumerateArray().All(fits);

    static JsonElement? Field(JsonElement item, string name) =>
        item.ValueKind == JsonValueKind.Object && item.TryGetProperty(name, out var value) ? value : null;
}
