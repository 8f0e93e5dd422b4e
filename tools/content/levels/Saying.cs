using System.Text.Json.Serialization;

namespace Lexora.Content;

/// <summary>A quotes level: a sentence with blanks, their comma-separated answers and the collection it belongs to.</summary>
public sealed record Saying(
    [property: JsonPropertyName("a")] string Sentence,
    [property: JsonPropertyName("b")] string Answers,
    [property: JsonPropertyName("c")] string Source)
{
    public const string Blank = "##";
}
