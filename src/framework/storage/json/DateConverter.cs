using System.Text.Json;
using System.Text.Json.Serialization;

namespace Nimbro.Json;

/// <summary>Writes dates as ISO 8601, and also reads the "yyyy-MM-dd HH:mm:ss" of the stored records.</summary>
sealed class DateConverter : JsonConverter<DateTime>
{
    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        ExtensionHelper.TryParseDate(reader.GetString(), out var date) ? date : throw new JsonException();

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);
}
