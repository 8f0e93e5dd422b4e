using System.Text.Json.Serialization;
using Document = System.Collections.Generic.Dictionary<string, System.Collections.Generic.Dictionary<string, object?>?>;

namespace Nimbro.Json;

/// <summary>
/// The save's document and the values that stand in its sections untyped, whose code is generated as the game is built;
/// <see cref="JSon"/> writes them as its options say.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Document))]
[JsonSerializable(typeof(List<object?>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(Dictionary<string, string?>))]
[JsonSerializable(typeof(Dictionary<string, int>))]
[JsonSerializable(typeof(Dictionary<string, float>))]
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(List<int>))]
[JsonSerializable(typeof(int[]))]
[JsonSerializable(typeof(string[]))]
[JsonSerializable(typeof(HashSet<string>))]
[JsonSerializable(typeof(BoundsConverter.Stored))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(decimal))]
[JsonSerializable(typeof(DateTime))]
sealed partial class FrameworkJson : JsonSerializerContext;
