using System.Text.Json;

namespace Quillory;

// An absent node is an answer and reaches the callback; a failure never looks like one.
public sealed partial class FireBaseManager
{
    /// <summary>Reads the player's own record and announces it, or its absence, with the event "CheckMyInfo".</summary>
    /// <param name="failed">Runs instead when the record could not be read.</param>
    public bool CheckMyInfo(Action? failed = null)
    {
        var key = UserInfo.Instance.GetKey();
        QueryUserInfo(key, record =>
        {
            // After a login in between, the answer says nothing about the record that an upload would now replace.
            if (key == UserInfo.Instance.GetKey())
                EventManager.Instance.SendEvent(EventId.CheckMyInfo, record is null ? [] : [record]);
        }, failed);
        return true;
    }

    /// <summary>Answers null for a player without a record. A failed read only runs <paramref name="failed"/>.</summary>
    public void QueryUserInfo(string key, Action<FirebaseEntity?>? callback, Action? failed = null)
    {
        if (!CanAddress(key))
        {
            Answer(failed);
            return;
        }
        Read(failed, async () =>
        {
            var (succeeded, record) = await GetRecord(key);
            Answer(succeeded ? () => callback?.Invoke(WithDeviceInGaps(record)) : failed);
        });
    }

    /// <summary>
    /// Answers the records that could be read; in a damaged one, only the fields that do not read are left at their
    /// defaults. A failed request ends the read with <paramref name="failed"/>.
    /// </summary>
    public void QueryUserInfo(IEnumerable<string> keys, Action<Dictionary<string, FirebaseEntity>>? callback, Action? failed = null)
    {
        var wanted = Usable(keys);
        Read(failed, async () =>
        {
            var records = new Dictionary<string, FirebaseEntity>();
            foreach (var key in wanted)
            {
                if (await GetRecord(key) is (_, { } record))
                    records[key] = record;
            }
            Answer(() => callback?.Invoke(records));
        });
    }

    /// <summary>Answers the inbox's JSON text, or null when there is none. False, and no callback, when not ready.</summary>
    public bool GetSystemMessage(Action<string?>? callback, Action? failed = null)
    {
        var key = UserInfo.Instance.GetKey();
        if (!CanAddress(key))
            return false;
        Log.Info(LogTag, $"正在查询[{key}]系统消息...");
        Read(failed, async () =>
        {
            var (succeeded, body) = await Get(GetPath(OperatorType.SystemMessage, key), "获取系统消息失败,");
            if (succeeded)
                Log.Info(LogTag, body is null ? "我的系统消息为空" : "查询系统消息返回结果:" + body);
            Answer(succeeded ? () => callback?.Invoke(body) : failed);
        });
        return true;
    }

    /// <summary>
    /// The player's own record takes the device's values for the fields that did not read, so that its merge and its
    /// comparison change nothing there, and the upload that follows mends it.
    /// </summary>
    static FirebaseEntity? WithDeviceInGaps(FirebaseEntity? record)
    {
        if (record is { Unreadable.Count: > 0 } && record.Id == UserInfo.Instance.GetKey())
            record.TakeUnreadableFrom(UserInfo.Instance.ToFirebaseEntity());
        return record;
    }

    static async Task<(bool Succeeded, FirebaseEntity? Record)> GetRecord(string key)
    {
        Log.Info(LogTag, $"正在查询用户[{key}]数据...");
        var (succeeded, body) = await Get(GetPath(OperatorType.UserInfo, key), $"获取用户[{key}]数据失败,");
        if (succeeded && body is null)
            Log.Info(LogTag, $"找不到用户[{key}]数据");
        try
        {
            return (succeeded, body is null ? null : FirebaseEntity.Parse(key, body));
        }
        catch (JsonException error)
        {
            // Read again when next asked for; until then nothing is written over the record, and nothing passes unheard.
            Answer(() => CommHelper.SendEvent(typeof(FireBaseManager), EventCategory.Exception, "CloudRecordUnreadable", key,
                error.Message));
            throw;
        }
    }

    /// <summary>The body is null for an absent node and after a failure.</summary>
    static async Task<(bool Succeeded, string? Body)> Get(string path, string logOnFailure)
    {
        var result = await FireBaseApi.Instance.Request(path, null, RequestMethod.Get);
        if (!result.Success)
            Log.Warn(LogTag, logOnFailure + result.ErrorMsg);
        var body = $"{result.Data}".Trim();
        return (result.Success, body is "" or "null" ? null : body);
    }

    static void Read(Action? onException, Func<Task> read) => Workers.Run(async () =>
    {
        try
        {
            await read();
        }
        catch (Exception error)
        {
            Log.Error(LogTag, error.ToString());
            Answer(onException);
        }
    });

    static void Answer(Action? callback)
    {
        if (callback is not null)
            InvokeOnMainThread.Action(callback);
    }

    static List<string> Usable(IEnumerable<string> keys) => [.. keys.Where(key => !string.IsNullOrEmpty(key))];
}
