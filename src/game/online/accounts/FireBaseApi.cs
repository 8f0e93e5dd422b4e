namespace Nimbro.Tools;

/// <summary>Signed-in JSON requests to the remote database's REST interface. For worker threads.</summary>
public sealed class FireBaseApi() : ServiceAccountClient<FireBaseApi, FireBaseApiConfig>(nameof(FireBaseApi))
{
    readonly Lock gate = new();
    Task<bool>? login;

    public bool IsInitialezed => HasKeyStore;

    public void Initial(FireBaseApiConfig? config) => Keep(config, "FireBase Api initialization completed");

    /// <summary>Blocks until a valid token is held, or cannot be had.</summary>
    public bool Login() => LoginAsync().GetAwaiter().GetResult();

    /// <summary>Sends <paramref name="json"/> to a node such as "UserInfo/key.json", signing in first if need be.</summary>
    public async Task<ResultEntity> Request(string path, string? json, RequestMethod requestMethod) =>
        await SendSignedIn(LoginAsync, headers => RequestCore(path, json, requestMethod, headers))
        ?? new ResultEntity().SetValue(false, "登陆FireBase API失败");

    protected override void AddClaims(Dictionary<string, object?> claims) => claims["uid"] = "Nimbro";

    /// <summary>Callers that arrive during an exchange share it, so a slow server ties up no threads.</summary>
    Task<bool> LoginAsync()
    {
        if (!IsInitialezed)
        {
            Log.Info(LogTag, "FireBase API 未初始化");
            return Task.FromResult(false);
        }
        lock (gate)
        {
            if (login is not { IsCompleted: false })
                login = IsLogin ? Task.FromResult(true) : Workers.Run(Exchange);
            return login;
        }
    }

    async Task<bool> Exchange()
    {
        var answer = await PostGrant();
        if (!answer.Success)
        {
            Log.Error(LogTag, $"{answer.ErrorMsg}({answer.ErrorCode})");
            return false;
        }
        Log.Info(LogTag, "登陆成功");
        return Accept(answer) is not null;
    }

    async Task<ResultEntity> RequestCore(string path, string? json, RequestMethod requestMethod, Dictionary<string, string>? headers)
    {
        var root = Settings.Get("DatabaseUrl").Replace("{project}", Uri.EscapeDataString(Config.ProjectId));
        var query = requestMethod is RequestMethod.Get or RequestMethod.Post ? "" : "?print=silent";
        if (headers is null)
            Log.Info(LogTag, "匿名请求");
        var result = await HttpHelper.RequestAsync($"{root}/{path}{query}", json, requestMethod, headers, RequestTimeOut);
        if (result.Success)
            Log.Info(LogTag, $"返回结果:{result.Data}");
        else
            Log.Error(LogTag, $"{result.ErrorMsg}({result.ErrorCode})");
        return result;
    }
}
