using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillory;

public sealed partial class FireBaseManager
{
    /// <summary>
    /// Reads a board's rows, then its thresholds. A failed or empty read of the rows and a failed read of the thresholds
    /// give no callback; <paramref name="ended"/> always comes, and last. False, and no callback at all, when not ready.
    /// </summary>
    public bool QueryLeaderBoard(
        LeaderboardType type,
        Action<LeaderboardType, List<LeaderBoardEntity>>? rowsCallback,
        Action<LeaderboardType, Dictionary<int, string>?>? thresholdsCallback,
        Action? ended = null)
    {
        if (!IsInitialized)
            return false;
        Log.Info(LogTag, $"正在获取[{type}]排行榜数据...");
        Read(ended, async () =>
        {
            if (await GetRows(type) is { } rows)
                Answer(() => rowsCallback?.Invoke(type, rows));
            var result = await FireBaseApi.Instance.Request($"NewLeaderBoard/{type}/Thresholds.json", null, RequestMethod.Get);
            if (result.Success)
            {
                var thresholds = ParseThresholds(type, $"{result.Data}");
                Answer(() => thresholdsCallback?.Invoke(type, thresholds));
            }
            else
            {
                Log.Warn(LogTag, $"获取[{type}]排行榜分数区间阈值失败,{result.ErrorMsg}");
            }
            Answer(ended);
        });
        return true;
    }

    /// <summary>Answers the group's members, or null when it has none or cannot be read.</summary>
    public void GetGroudLeaderboardUsers(string path, Action<GroupLeaderboardDTO[]?> callback)
    {
        if (!IsInitialized)
        {
            callback(null);
            return;
        }
        Log.Info(LogTag, $"正在查询分组排行榜用户列表(路径:{path})...");
        Read(() => callback(null), async () =>
        {
            var (succeeded, body) = await Get(path + ".json", "获取分组排行榜用户列表失败,");
            var members = body is null ? null : ReadEach<GroupLeaderboardDTO>(body, path)
                .Where(member => !string.IsNullOrEmpty(member.Id)).ToArray();
            if (succeeded)
                Log.Info(LogTag, members is null ? "分组排行榜用户列表为空" : $"查询分组排行榜用户列表返回了{members.Length}条记录");
            Answer(() => callback(members));
        });
    }

    /// <summary>
    /// Answers the scores found. An empty map means that no member has a score yet; null means that the database
    /// could not be read.
    /// </summary>
    public void QueryGroupLeaderboardScore(string path, IEnumerable<string> keys, Action<Dictionary<string, int>?> callback)
    {
        if (!IsInitialized)
        {
            callback(null);
            return;
        }
        var wanted = Usable(keys);
        Read(() => callback(null), async () =>
        {
            var scores = new Dictionary<string, int>();
            var answered = wanted.Count == 0;
            foreach (var key in wanted)
            {
                Log.Info(LogTag, $"正在查询[{key}]分数(路径:{path})...");
                var (succeeded, body) = await Get(ChildPath(path, key), $"获取[{key}]分数失败,");
                answered |= succeeded;
                if (body is not null && FirebaseEntity.ParseCount(body) is >= 0 and var score)
                    scores[key] = score;
                else if (succeeded)
                    Log.Info(LogTag, $"找不到[{key}]的分数");
            }
            Answer(() => callback(answered ? scores : null));
        });
    }

    static async Task<List<LeaderBoardEntity>?> GetRows(LeaderboardType type)
    {
        var (succeeded, body) = await Get($"LeaderBoard/{type}/Data.json", $"获取[{type}]排行榜数据失败,");
        if (body is null)
        {
            if (succeeded)
                Log.Info(LogTag, $"[{type}]排行榜数据为空");
            return null;
        }
        var rows = ReadEach<LeaderBoardEntity>(body, $"LeaderBoard/{type}");
        Log.Info(LogTag, $"刷新[{type}]排行榜完成,获取了{rows.Count}条记录");
        return [.. rows.Where(row => !string.IsNullOrEmpty(row.UserId)).OrderBy(row => row.Rank)];
    }

    /// <summary>
    /// The entries of a list or a map that read. One that does not is left out, rather than costing the others; the whole
    /// body that is no JSON still throws.
    /// </summary>
    static List<T> ReadEach<T>(string body, string path)
        where T : class
    {
        var entries = JsonNode.Parse(body) switch
        {
            JsonArray list => [.. list],
            JsonObject map => map.Select(entry => entry.Value),
            _ => [],
        };
        List<T> read = [];
        var broken = 0;
        foreach (var entry in entries)
        {
            try
            {
                if (entry is not null && JSon.Deserialize<T>(entry.ToJsonString()) is { } value)
                    read.Add(value);
            }
            catch (JsonException)
            {
                broken++;
            }
        }

        if (broken > 0)
            Log.Warn(LogTag, $"[{path}]有{broken}条数据无法读取,已跳过");
        return read;
    }

    static Dictionary<int, string>? ParseThresholds(LeaderboardType type, string text)
    {
        Log.Info(LogTag, $"获取[{type}]排行榜分数区间阈值完成,{text}");
        if (text == "")
            return null;
        try
        {
            var thresholds = JSon.Deserialize<Dictionary<string, string?>>(text) ?? [];
            return thresholds.ToDictionary(entry => int.Parse(entry.Key), entry => entry.Value ?? "");
        }
        catch (Exception error)
        {
            Log.Error(LogTag, error.ToString());
            CommHelper.SendEvent(typeof(FireBaseManager), EventCategory.Exception, "解析分数区间阈值", $"{type}LeaderBoard", error.Message);
            return null;
        }
    }
}
