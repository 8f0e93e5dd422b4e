namespace Nimbro.Model;

/// <summary>One analytics event.</summary>
public class EventEntity
{
    public const string ReceiptParameter = "Receipt";

    /// <summary>Given by the sink when it queues the event.</summary>
    public int EventSerialNo { get; set; }
    public EventPriority EventPriority { get; set; } = EventPriority.Normal;
    public EventCategory EventCategory { get; set; }
    public string? Module { get; set; }
    public string? SubCategory { get; set; }
    public string? ThirdCategory { get; set; }
    public string? UserId { get; set; }
    public string? DeviceId { get; set; }
    public DateTime Time { get; set; } = Host.UtcNow;
    public string? Remark { get; set; }
    public Dictionary<string, object?> Parameters { get; set; } = [];

    public EventEntity AddParameter(string parName, object? paraValue)
    {
        Parameters[parName] = paraValue;
        return this;
    }

    /// <summary>The named parameters together with the event's own fields, which win over parameters of their names.</summary>
    public Dictionary<string, object?> GetAllParameters() => new(Parameters)
    {
        ["UserId"] = UserId,
        ["SubCategory"] = SubCategory,
        ["ThirdCategory"] = ThirdCategory,
        ["EventTimeStamp"] = Time.GetTimeStamp(),
        ["EventTime"] = Time,
        ["Remark"] = Remark,
        ["Module"] = Module,
    };

    /// <summary>Without a purchase's receipt, which is proof of payment.</summary>
    public string ParametersForLog() => Parameters.Where(parameter => parameter.Key != ReceiptParameter).ToStr(",");

    public override string ToString() => $"EventType:{EventCategory},Parameters:{ParametersForLog()}";
}
