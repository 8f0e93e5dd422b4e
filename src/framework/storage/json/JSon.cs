using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Nimbro.Json;

/// <summary>
/// Compact JSON by the names of public fields and properties. Enumerations are written by name and read by name or number;
/// a member that must be written as a number says so with a <see cref="JsonConverterAttribute"/>. Each assembly's types
/// are read and written by the code that its <see cref="JsonSerializerContext"/> generated as it was built, which it adds
/// with <see cref="Generated"/>; a type that none names is read and written by reflection.
/// </summary>
public static class JSon
{
    static readonly GeneratedTypes Contexts = new();

    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter(), new DateConverter(), new TextConverter(), new UntypedValueConverter() },
        TypeInfoResolver = JsonTypeInfoResolver.Combine(Contexts, FrameworkJson.Default, new DefaultJsonTypeInfoResolver()),
    };

    /// <summary>
    /// Adds the code that a context generated for its assembly's types. Its options are not used: the types are written as
    /// those of this class say. Called as the assembly is first used, before any of its values can be written.
    /// </summary>
    public static void Generated(JsonSerializerContext context) => Contexts.Add(context);

    /// <summary>The types that the generated code of the assemblies added so far, and the framework's own, is for.</summary>
    public static IEnumerable<Type> GeneratedFor => Contexts.Named.Concat(GeneratedTypes.NamedBy(typeof(FrameworkJson)));

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, value?.GetType() ?? typeof(T), Options);

    /// <summary>Malformed text throws a <see cref="JsonException"/>; "null" gives no value.</summary>
    public static T? Deserialize<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>The serializer's view of the type. A type that cannot be serialized throws as its first value would.</summary>
    public static JsonTypeInfo TypeInfo(Type type) => Options.GetTypeInfo(type);

    /// <summary>Gives a type to an untyped value, such as a list or a nested map of a saved section.</summary>
    public static T? Convert<T>(object? value) => value is null ? default : Deserialize<T>(Serialize(value));
}
