using System.Text.Json;
using System.Text.Json.Serialization;

namespace Nimbro.Model;

/// <summary>Keeps a UTC time in JSON to the whole second, as in 2021-03-05T14:00:00Z.</summary>
public sealed class UtcSecondsConverter : JsonConverter<DateTime>
{
    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.GetDateTimeOffset().UtcDateTime;

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue($"{value:s}Z");
}
