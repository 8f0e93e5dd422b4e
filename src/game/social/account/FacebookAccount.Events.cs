/*
 * Turns game events into app events by way of a queue. UploadLog adds each event and, once the
 * network is initialized, empties the queue in order of arrival, so early events wait and still go
 * out first. Send picks the event name and sum by category, and LogEvent and LogPurchase strip
 * null parameters before calling the network.
 */
namespace Nimbro.ExternalAccount;

// Every analytics event of the game also becomes an app event of the social network.
public partial class FacebookAccount
{
    readonly Queue<EventEntity> logCache = [];

    /// <summary>The SDK reports purchases by itself, so they are not logged a second time.</summary>
    public bool AutoReportPurchaseEvent { get; set; } = true;

    public void UploadLog(EventEntity entity)
    {
        // Without a social network the event is dropped, not queued.
        if (Sdk.Social is not { } network)
            return;

        logCache.Enqueue(entity);
        if (network.IsInitialized)
            SendCachedEvents();
    }

    public void LogEvent(string eventName, float? sum, Dictionary<string, object?> parameters)
    {
        Network.LogAppEvent(eventName, sum, WithoutNulls(parameters));
        Log.DebugLog(LogTag, "Event " + eventName);
    }

    public void LogPurchase(decimal money, string currency, Dictionary<string, object?> parameters)
    {
        Network.LogPurchase(money, currency, WithoutNulls(parameters));
        Log.DebugLog(LogTag, $"Purchase {money}");
    }

    static Dictionary<string, object?> WithoutNulls(Dictionary<string, object?> parameters) =>
        parameters.Where(parameter => parameter.Value is not null).ToDictionary();

    void SendCachedEvents()
    {
        while (logCache.TryDequeue(out var entity))
            Send(entity);
    }

    void Send(EventEntity entity)
    {
        var parameters = entity.GetAllParameters();
        switch (entity.EventCategory)
        {
            case EventCategory.Mark:
                // The rating travels as the event's sum, which stays null when there is no Star
                // parameter.
                LogEvent("fb_mobile_rate", parameters.ContainsKey("Star") ? parameters.Parse("Star", 0) : null, parameters);
                break;
            case EventCategory.EndPlay:
                LogEvent("fb_mobile_level_achieved", null, parameters);
                break;
            case EventCategory.PurchaseSuccess:
                var money = parameters.Parse("Money", 0m);
                // The purchase itself is logged only when automatic reporting is off, but the
                // PurchaseSuccess event below goes out either way, with the money as its sum.
                if (!AutoReportPurchaseEvent)
                    LogPurchase(money, "USD", parameters);
                LogEvent(nameof(EventCategory.PurchaseSuccess), (float)money, parameters);
                break;
            default:
                // Other categories go out under their enum name, so renaming a member renames its
                // event.
                LogEvent(entity.EventCategory.ToString(), null, parameters);
                break;
        }
    }
}
