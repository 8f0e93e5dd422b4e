using System.Text.Json.Serialization;

namespace Lexora.Platform;

/// <summary>Reads settings.json through generated code, since it is read before the first frame.</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
sealed partial class SettingsJson : JsonSerializerContext;
