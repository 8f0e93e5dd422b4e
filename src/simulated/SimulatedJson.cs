using System.Text.Json.Serialization;

namespace Lexora.Simulated;

/// <summary>The files and answers of the stand-ins that are read as the game starts, through generated code.</summary>
[JsonSerializable(typeof(Order[]))]
[JsonSerializable(typeof(List<Order>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
sealed partial class SimulatedJson : JsonSerializerContext;
