namespace Quillory;

// Each write answers whether it was started. None is retried, and only a change of a record tells whether it was written.
public sealed partial class FireBaseManager
{
    readonly Dictionary<string, Task> lastWrites = [];

    /// <summary>Makes the local record the cloud's, after which the two count as compared.</summary>
    public void UpdateToCloud()
    {
        UserInfo.Instance.CheckUserData = true;
        var record = UserInfo.Instance.ToFirebaseEntity();
        if (UpdateUserInfo(record))
            AccountStore.Instance.Recorded(record.Id);
    }

    public bool UpdateUserInfo(FirebaseEntity entity) => CanAddress(entity.Id) && Patch(
        GetPath(OperatorType.UserInfo, entity.Id),
        entity.ToWholeBody(UserInfo.Instance.EnvironmentInfo, GameContext.Instance.AppVersion),
        $"保存用户[{entity.Id}]数据,{entity}", $"保存用户[{entity.Id}]数据");

    /// <summary>Writes the given keys of a player's record; a null value removes its key.</summary>
    public bool UpdateUserInfo(string key, Dictionary<string, object?> values) => CanAddress(key) && Patch(
        GetPath(OperatorType.UserInfo, key), values, $"更新用户[{key}]数据,{values.ToStr(",")}", $"更新用户[{key}]数据");

    /// <summary>
    /// Writes what <paramref name="change"/> makes of a player's record as it stands, after this device's earlier writes to
    /// it, and answers on the main thread whether it was written. Nothing is written over a record that does not read, nor
    /// when the change gives no values, which answers true. False, and no answer, when the database cannot be used.
    /// </summary>
    public bool ChangeUserInfo(string key, Func<FirebaseEntity?, Dictionary<string, object?>?> change, Action<bool> written)
    {
        if (!CanAddress(key))
            return false;

        var path = GetPath(OperatorType.UserInfo, key);
        var previous = lastWrites.GetValueOrDefault(path, Task.CompletedTask);
        lastWrites[path] = Workers.Run(async () =>
        {
            await previous.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            var isWritten = await ReadAndChange(key, path, change);
            Answer(() => written(isWritten));
        });
        return true;
    }

    public bool UpdateGameData(FirebaseEntity entity)
    {
        if (!CanAddress(entity.Id))
            return false;
        Patch(GetPath(OperatorType.UserInfo, entity.Id), entity.ToProgressBody(),
            $"保存[{entity.Id}]游戏数据,金币:{entity.Coins},分数:{entity.GameScore},等级:{entity.PassedLevel}", $"保存[{entity.Id}]游戏数据");

        // The progress carries the coins, not the tools.
        AccountStore.Instance.Recorded(entity.Id, withTools: false);
        return true;
    }

    /// <summary>Stores the player's cloud-message token.</summary>
    public void WriteToken(string token)
    {
        var key = UserInfo.Instance.GetKey();
        if (CanAddress(key))
            Patch(GetPath(OperatorType.FCM, key), new { Token = token }, "保存FCM token", "保存 FCM token");
    }

    public bool SaveGroupLeaderboard(string path, GroupLeaderboardDTO member) => CanAddress(member.Id) && Patch(
        ChildPath(path, member.Id), new { member.Id, member.Name, member.Image, StartTime = member.StartTime.ToDatetimeString() },
        $"保存到分组排行榜用户列表(路径:{path})...", "保存到分组排行榜用户列表");

    public bool RenewGroupLeaderboardScore(string path, string key, int score) => CanAddress(key) && Patch(
        path + ".json", new Dictionary<string, int> { [key] = score },
        $"正在保存[{key}]分组排行榜分数,分数:{score},路径:{path}", $"保存[{key}]分组排行榜分数");

    static async Task<bool> ReadAndChange(string key, string path, Func<FirebaseEntity?, Dictionary<string, object?>?> change)
    {
        try
        {
            if (await GetRecord(key) is not (true, var record))
                return false;
            if (change(record) is not { } values)
                return true;
            var result = await FireBaseApi.Instance.Request(path, JSon.Serialize(values), RequestMethod.Patch);
            Log.Info(LogTag, $"更新用户[{key}]数据,{values.ToStr(",")}" + (result.Success ? "成功" : "失败," + result.ErrorMsg));
            return result.Success;
        }
        catch (Exception error)
        {
            Log.Info(LogTag, $"更新用户[{key}]数据失败,{error.Message}");
            return false;
        }
    }

    /// <summary>Waits for the node's previous write, so that older progress never lands on top of newer.</summary>
    bool Patch(string path, object body, string logBefore, string logOutcome)
    {
        Log.Info(LogTag, logBefore);
        var json = JSon.Serialize(body);
        var previous = lastWrites.GetValueOrDefault(path, Task.CompletedTask);
        lastWrites[path] = Workers.Run(async () =>
        {
            await previous.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            try
            {
                var result = await FireBaseApi.Instance.Request(path, json, RequestMethod.Patch);
                Log.Info(LogTag, logOutcome + (result.Success ? "成功" : "失败," + result.ErrorMsg));
            }
            catch (Exception error)
            {
                Log.Info(LogTag, $"{logOutcome}失败,{error.Message}");
            }
        });
        return true;
    }
}
