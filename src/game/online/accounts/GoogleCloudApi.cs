/*
 * Posts JSON to the event table's service under a bearer token. Post leaves the order of steps to
 * SendSignedIn, which calls Login when no valid token is held, then PostCore, and may repeat both
 * once if the token is refused. Initial must have supplied a key store first, or Login gives
 * false.
 */
namespace Nimbro.Tools;

/// <summary>Signed-in posts to the event table's service.</summary>
public sealed class GoogleCloudApi() : ServiceAccountClient<GoogleCloudApi, GoogleCloudApiConfig>("GoogleCloudApiHelper")
{
    public bool IsInitialized => HasKeyStore;

    public void Initial(GoogleCloudApiConfig? config) => Keep(config, "Google cloud Api initialization completed");

    /// <summary>Always asks for a new token; callers check for a valid one first.</summary>
    public Task<bool> Login() => Workers.Run(async () =>
    {
        Log.Info(LogTag, "Login...");
        if (!IsInitialized)
        {
            Log.Info(LogTag, "Google cloud api uninitialized");
            return false;
        }
        Log.Info(LogTag, "Get token ..");
        // An unanswered or refused grant comes back as a failed result, but a key store that
        // cannot be opened throws through this await.
        var answer = await PostGrant();
        if (!answer.Success)
        {
            Log.Info(LogTag, $"Get token failed,{answer.ErrorMsg}({answer.ErrorCode})");
            return false;
        }
        Log.Info(LogTag, "Get token completed");
        // Accept also stores the token. A successful answer without one gives null and leaves the
        // former token in place.
        if (Accept(answer) is not { } entity)
            return false;
        if (!string.IsNullOrEmpty(entity.token_type))
            Log.Info(LogTag, "Get token success");
        Log.Info(LogTag, "Expire time:" + ExpireTime.ToDatetimeString());
        return true;
    });

    public async Task<ResultEntity> Post(string url, string json) =>
        await SendSignedIn(Login, headers => PostCore(url, json, headers)) ?? new ResultEntity().SetValue(false, "Login failed");

    async Task<ResultEntity> PostCore(string url, string json, Dictionary<string, string>? headers)
    {
        Log.DebugLog(LogTag, "Send http request ...");
        // The key is appended with "?", so the url passed in must not have a query of its own.
        var address = $"{url}?key={Uri.EscapeDataString(Config.ApiKey)}";
        var result = await HttpHelper.RequestAsync(address, json, RequestMethod.Post, headers, RequestTimeOut);
        if (result.Success)
            Log.DebugLog(LogTag, "Send request success");
        else
            Log.Info(LogTag, "Send request failed");
        return result;
    }
}
