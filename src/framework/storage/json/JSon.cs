using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Nimbro.Json;

/// <summary>
/// Compact JSON by the names of public fields and properties. Enumerations are written by name and read by name or number;
/// a member that must be written as a number says so with a <see cref="JsonConverterAttribute"/>.
/// </summary>
public static class JSon
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter(), new DateConverter(), new TextConverter(), new UntypedValueConverter() },
        // Named, rather than left for the first call to fill in, so that a type can be prepared before any value is written.
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, value?.GetType() ?? typeof(T), Options);

    /// <summary>Malformed text throws a <see cref="JsonException"/>; "null" gives no value.</summary>
    public static T? Deserialize<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>
    /// The serializer's view of the type, built now if it was not, so that a type can be prepared before any value of it is
    /// written. A type that cannot be serialized throws as its first value would.
    /// </summary>
    public static JsonTypeInfo TypeInfo(Type type) => Options.GetTypeInfo(type);

    /// <summary>Gives a type to an untyped value, such as a list or a nested map of a saved section.</summary>
    public static T? Convert<T>(object? value) => value is null ? default : Deserialize<T>(Serialize(value));
}
