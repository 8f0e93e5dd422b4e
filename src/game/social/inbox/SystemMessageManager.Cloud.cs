namespace Quillory;

// The operators' messages. However their read ends, the inbox starts with what it has.
public sealed partial class SystemMessageManager
{
    // A database that is ready later than this still delivers its messages.
    const float DatabasePatience = 3;

    void ReadCloudOnceReady()
    {
        if (FireBaseManager.Instance.IsInitialized)
        {
            ReadCloud();
            return;
        }

        var giveUp = Routines.Delay(DatabasePatience, FinishStart);
        FireBaseManager.Instance.InitialCompletedAcion += () =>
        {
            giveUp.Stop();
            ReadCloud();
        };
    }

    void ReadCloud()
    {
        if (!FireBaseManager.Instance.GetSystemMessage(TakeCloudAnswer, failed: FinishStart))
            FinishStart();
    }

    // The weekly gift is the game's own, so operators' messages that do not read cannot cost it.
    void TakeCloudAnswer(string? json)
    {
        Guarded("解析后台的系统奖励", () => TakeMessages(json));
        Guarded("发放上周排行榜奖励", AddWeeklyGift);
        FinishStart();
    }

    void TakeMessages(string? json)
    {
        if (string.IsNullOrEmpty(json))
            Log.Info(LogTag, "没有系统奖励信息");
        else if (WellTyped(json) is [_, ..] messages)
            AddMessages(messages);
        else
            Log.Info(LogTag, "解析系统奖励为空");
    }

    static void Guarded(string title, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            EventLog.Instance.ReportException(LogTag, title, error);
        }
    }

    void AddMessages(IEnumerable<SystemMessageEntity> messages)
    {
        var added = new List<SystemMessageEntity>();
        foreach (var message in messages.Where(IsNewAndValid))
        {
            Add(message);
            added.Add(message);
        }
        if (added.Count == 0)
            return;

        var totals = added.GroupBy(
            gift => gift.RewardType, gift => (long)gift.RewardQuantity, (kind, amounts) => Describe(kind, amounts.Sum()));
        Report("CloudReward", "", "收到后台奖励",
            ("Rewards", string.Join(",", totals)), ("Ids", string.Join(",", added.Select(gift => gift.Id))));
    }

    /// <summary>
    /// What a saved context that does not read still tells: the collected ids above all, without which their gifts would
    /// be paid again, and each waiting gift that reads.
    /// </summary>
    SystemMessageContext? Salvage()
    {
        try
        {
            if (SaveSection.Text(this, ContextKey) is not { Length: > 0 } json
                || JSon.Deserialize<Dictionary<string, object?>>(json) is not { } saved)
            {
                return null;
            }

            var ids = saved.GetValueOrDefault(nameof(SystemMessageContext.HasCollectRewardIds)) as List<object?> ?? [];
            var gifts = saved.GetValueOrDefault(nameof(SystemMessageContext.Rewards)) as List<object?> ?? [];
            return new()
            {
                HasCollectRewardIds = [.. ids.OfType<string>()],
                Rewards = [.. gifts.Select(Readable).OfType<SystemMessageEntity>()],
            };
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The operators' messages whose fields the inbox reads have their own types: a quantity given as text, or a name given
    /// twice, costs its message alone, as a missing field does.
    /// </summary>
    static List<SystemMessageEntity>? WellTyped(string json) =>
        DownloadedJson.ItemsThatFit<SystemMessageEntity>(json, IsWellTyped, LogTag, "SystemMessage");

    static bool IsWellTyped(System.Text.Json.JsonElement message) =>
        DownloadedJson.Has(message, nameof(SystemMessageEntity.Id), DownloadedJson.IsText)
        && DownloadedJson.Has(message, nameof(SystemMessageEntity.RewardType), DownloadedJson.IsText)
        && DownloadedJson.Has(message, nameof(SystemMessageEntity.RewardQuantity), DownloadedJson.Whole(1, int.MaxValue))
        && DownloadedJson.MayHave(message, nameof(SystemMessageEntity.Title), DownloadedJson.IsTextOrNull)
        && DownloadedJson.MayHave(message, nameof(SystemMessageEntity.Describe), DownloadedJson.IsTextOrNull)
        && DownloadedJson.MayHave(message, nameof(SystemMessageEntity.BeginTime), DownloadedJson.IsDateOrNull)
        && DownloadedJson.MayHave(message, nameof(SystemMessageEntity.EndTime), DownloadedJson.IsDateOrNull);

    /// <summary>One message that does not read, such as one with a quantity beyond any count, costs only itself.</summary>
    static SystemMessageEntity? Readable(object? message)
    {
        try
        {
            return JSon.Convert<SystemMessageEntity>(message);
        }
        catch (System.Text.Json.JsonException)
        {
            Log.Info(LogTag, $"A message does not read: {JSon.Serialize(message)}");
            return null;
        }
    }

    bool IsNewAndValid(SystemMessageEntity message)
    {
        if (string.IsNullOrEmpty(message.Id) || Context.ExistReward(message.Id))
            return false;

        var fault = message.EndTime < CommHelper.Today ? "has expired" : !message.IsPayable ? "holds no valid reward" : null;
        if (fault is not null)
            Log.Info(LogTag, $"Message [{message.Id}] {fault}");
        return fault is null;
    }
}
