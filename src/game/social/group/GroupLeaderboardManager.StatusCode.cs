namespace Quillory;

// How many competitions the player has had, as the cloud record and the backup keep it.
public sealed partial class GroupLeaderboardManager
{
    public string GetStatusCode() => Context.StartTimes switch
    {
        <= 0 => "-1",
        1 => HasStart ? "0" : "1",
        var times => $"{(HasStart ? times : times + 1)}",
    };

    public void ParseStatusCode(string? code)
    {
        if (HasStart)
        {
            Log.Info(LogTag, "当前分组排行榜已初始化,不接受状态码的覆盖");
        }
        else if (code == GetStatusCode())
        {
            // The league's own code: one that has stopped writes its count plus one, which is no further competition.
            Log.Info(LogTag, $"Status code {code} is this league's own");
        }
        else if (string.IsNullOrEmpty(code))
        {
            Log.Info(LogTag, "The status code is empty");
        }
        else if (!int.TryParse(code, out var times))
        {
            Log.Error(LogTag, $"状态码[{code}]不符合要求");
        }
        else if (times <= Math.Max(Context.StartTimes, 0))
        {
            Log.Info(LogTag, $"Status code {times} adds nothing to {Context.StartTimes} competitions");
        }
        else
        {
            Context.StartTimes = times;
            Player.GuidContext.HasDisplayLeaderboard = true;
        }
    }
}
