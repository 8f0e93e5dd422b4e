/*
 * Supplies the generated metadata that ThemeDesign.ParseList reads with, where an unknown property
 * or a missing constructor parameter without a default throws, and colours pass through HexColor
 * as text.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using SkiaSharp;

namespace Quillory;

/// <summary>Reads themes.json strictly, and through generated code since it is read before the first frame.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, UseStringEnumConverter = true, Converters = [typeof(HexColor)],
    RespectRequiredConstructorParameters = true, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(ThemeDesign[]))]
sealed partial class ThemeDesignJson : JsonSerializerContext
{
    sealed class HexColor : JsonConverter<SKColor>
    {
        /// <summary>
        /// The type is written in full because the generated context has a property named SKColor.
        /// Parse throws on text that is no hex colour.
        /// </summary>
        public override SKColor Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            SkiaSharp.SKColor.Parse(reader.GetString());

        public override void Write(Utf8JsonWriter writer, SKColor value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());
    }
}
