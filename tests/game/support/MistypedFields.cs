using System.Text.Json.Nodes;

namespace Quillory.Tests;

/// <summary>
/// A good item with one of its fields given a value of another type, once for each field that the reader fills. Rules kept
/// by hand must refuse every one, so a field added to the type without a rule of its own makes its case fail.
/// </summary>
static class MistypedFields
{
    /// <param name="good">A document that the rules take.</param>
    /// <param name="item">The object of the type within the document; the document itself unless given.</param>
    /// <param name="lenient">
    /// Values that the serializer would take, such as "3" for 3 or 3 for "3", which only rules in front of it refuse. Otherwise
    /// values of no kind that the field could have, for a table that is the only reader.
    /// </param>
    /// <param name="notRead">Fields that the reader never takes from the document.</param>
    public static TheoryData<string> Of<T>(string good, Func<JsonNode, JsonNode>? item = null, bool lenient = true, params string[] notRead)
    {
        var cases = new TheoryData<string>();
        foreach (var field in JSon.TypeInfo(typeof(T)).Properties.Where(field => field.Set is not null && !notRead.Contains(field.Name)))
        {
            var document = JsonNode.Parse(good)!;
            (item?.Invoke(document) ?? document)[field.Name] = JsonNode.Parse(lenient ? TakenBySerializer(field.PropertyType) : """{"wrong":1}""");
            cases.Add(document.ToJsonString());
        }

        return cases;
    }

    static string TakenBySerializer(Type type) => type switch
    {
        _ when type == typeof(string) => "1",
        _ when type == typeof(bool) => "\"true\"",
        _ when IsNumber(type) => "\"1\"",
        { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(Dictionary<,>) && IsNumber(type.GetGenericArguments()[1]) =>
            """{"LetterHint":"1"}""",
        _ when ItemOf(type) == typeof(string) => "[1]",
        _ when ItemOf(type) is { } each && IsNumber(each) => "[\"1\"]",
        _ => """{"wrong":1}""",
    };

    static bool IsNumber(Type type) =>
        (Nullable.GetUnderlyingType(type) ?? type) is var plain && (plain.IsEnum || plain == typeof(int) || plain == typeof(long) || plain == typeof(decimal));

    static Type? ItemOf(Type type) =>
        type.IsArray ? type.GetElementType() : type.GetInterfaces().FirstOrDefault(face => face.IsGenericType
            && face.GetGenericTypeDefinition() == typeof(IEnumerable<>) && type != typeof(string))?.GetGenericArguments()[0];
}
