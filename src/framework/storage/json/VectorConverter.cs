/*
 * Converts two-, three- and four-component vectors through a map from component name to float, so
 * one generic class serves them all. T alone decides the size on reading.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Nimbro.Json;

/// <summary>A vector as an object of "x", "y", "z" and "w", for a member that asks for it by attribute.</summary>
public sealed class VectorConverter<T> : JsonConverter<T>
{
    static readonly string[] Names = ["x", "y", "z", "w"];

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var members = JsonSerializer.Deserialize<Dictionary<string, float>>(ref reader, options) ?? [];
        // A component absent from the map becomes 0, so {"x":1,"y":2} read as a Vector3 gives (1,
        // 2, 0).
        var all = new Vector4([.. Names.Select(name => members.GetValueOrDefault(name))]);
        return all is T four ? four
            : all.AsVector3() is T three ? three
            : all.AsVector2() is T two ? two
            : throw new JsonException("Can only read Vector2,3,4. Not objects of type " + typeToConvert);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        float[] components = value switch
        {
            Vector2 v => [v.X, v.Y],
            Vector3 v => [v.X, v.Y, v.Z],
            Vector4 v => [v.X, v.Y, v.Z, v.W],
            _ => throw new JsonException("Can only write Vector2,3,4. Not objects of type " + typeof(T)),
        };
        // Zip stops at the shorter sequence, so a Vector2 writes only "x" and "y".
        JsonSerializer.Serialize(writer, Names.Zip(components).ToDictionary(), options);
    }
}
