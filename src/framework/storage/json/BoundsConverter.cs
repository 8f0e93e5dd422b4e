using System.Text.Json;
using System.Text.Json.Serialization;

namespace Nimbro.Json;

/// <summary>A rectangle as the centre and extents of a flat box, for a member that asks for it by attribute.</summary>
public sealed class BoundsConverter : JsonConverter<Rect>
{
    public override Rect Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var box = JsonSerializer.Deserialize<Stored>(ref reader, options);
        var extents = new Vector2(box.ex, box.ey);
        return new Rect(new Vector2(box.cx, box.cy) - extents, 2 * extents);
    }

    public override void Write(Utf8JsonWriter writer, Rect value, JsonSerializerOptions options) => JsonSerializer.Serialize(
        writer, new Stored(value.Center.X, value.Center.Y, 0, value.Width / 2, value.Height / 2, 0), options);

    internal readonly record struct Stored(float cx, float cy, float cz, float ex, float ey, float ez);
}
