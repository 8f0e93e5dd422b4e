using System.Text.Json.Serialization;

namespace Nimbro.Model;

/// <summary>Whether a quest runs against the clock (Daily) or for as long as it takes (Common).</summary>
[JsonConverter(typeof(JsonStringEnumConverter<QuestType>))]
public enum QuestType
{
    Daily,
    Common,
}
