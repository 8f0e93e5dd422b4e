/*
 * Starts the social SDK, logs the player in and posts shares, handing outcomes to callbacks.
 * Initial comes first: it stores the config and ends in BecomeReady, which sets the IsInitialized
 * flag that Login checks. Shares run through Share and EndShare and ask only for an SDK, not for
 * that flag or a login.
 */
namespace Nimbro.ExternalAccount;

/// <summary>The game's one account on the social network. What a login means for the player is up to its callers.</summary>
public partial class FacebookAccount : SingleInstanceBase<FacebookAccount>, IExternalAccount
{
    public const string NoConnection = "Please check the network connection";

    const string LogTag = nameof(FacebookAccount);

    /// <summary>Start-up raises it too, when it takes a recent login for still valid.</summary>
    public Action? OnLoginSuccess { get; set; }

    /// <summary>After a login that failed or was cancelled.</summary>
    public Action? OnLoginFailed { get; set; }

    public bool IsInitialized { get; private set; }

    public AccountConfig Config { get; private set; } = new();

    /// <summary>
    /// Throws when no SDK is plugged in, so Share tests Sdk.Social and Login tests IsInitialized
    /// before using it.
    /// </summary>
    static ISocialNetwork Network => Sdk.Social ?? throw new InvalidOperationException("No social SDK is plugged in.");

    public virtual void Initial(Action? initialCompletedCallBack, AccountConfig config)
    {
        Log.Info(LogTag, $"AutoReportPurchaseEvent:{AutoReportPurchaseEvent}");
        // Stored before the SDK check, so Config holds the caller's values even when start-up
        // stops there; IsInitialized then stays false and the completion callback is not run.
        Config = config;
        if (Sdk.Social is not { } network)
            return;

        // Only Initialize is skipped for an SDK that is already up: the app is still activated and
        // the caller still called back.
        if (network.IsInitialized)
        {
            BecomeReady(initialCompletedCallBack);
            return;
        }
        network.Initialize(() =>
        {
            Log.Info(LogTag, $"GraphApiVersion:{network.GraphApiVersion},AppId:{network.AppId}");
            network.GetAppLink(link => Log.Info(LogTag, GraphAnswer.WithoutToken(link.ToString())));
            BecomeReady(initialCompletedCallBack);
        }, isShown => Log.Info(LogTag, $"Game shown:{isShown}"));
    }

    public virtual void Login(Action<AccessToken>? loginSuccessCallBack, Action<bool, string>? loginFailedCallback)
    {
        if (!IsInitialized)
        {
            Log.Warn(LogTag, "Cannot log in before the SDK is initialised");
            // This refusal reaches the caller alone; OnLoginFailed is not raised for it.
            loginFailedCallback?.Invoke(false, NoConnection);
            return;
        }

        Log.Info(LogTag, "Logging in...");
        Network.LogInWithReadPermissions(Config.NeedPermissons, result =>
        {
            // The token decides, not the result's flags: a cancelled dialog with a token still
            // held counts as a login.
            if (Network.CurrentAccessToken is { } token)
            {
                Log.Info(LogTag, "Logged in");
                // The caller goes before the event, so a query that waited for this login is sent
                // before OnLoginSuccess is raised.
                loginSuccessCallBack?.Invoke(token);
                OnLoginSuccess?.Invoke();
                return;
            }

            if (result.Cancelled)
                Log.Info(LogTag, "Login cancelled");
            else
                Log.Error(LogTag, "Login failed," + GraphAnswer.WithoutToken(result.RawResult));
            loginFailedCallback?.Invoke(result.Cancelled, result.Error);
            OnLoginFailed?.Invoke();
        });
    }

    /// <summary>
    /// The address is parsed inside the lambda, so a malformed one throws only when there is an SDK
    /// to post it.
    /// </summary>
    public void ShareLink(string uri, Action<string>? shareSuccessCallBack, Action<bool, string>? shareFailedCallBack) => Share(
        answered => Network.ShareLink(new Uri(uri), "", "", null, answered), shareSuccessCallBack, shareFailedCallBack);

    public virtual void FeedShare(string uri, string contentTitle, string contentDesc, string picUri,
        Action<string>? shareSuccessCallBack, Action<bool, string>? shareFailedCallBack) => Share(
        answered => Network.FeedShare(new("", new Uri(uri), contentTitle, "标题", contentDesc, new Uri(picUri), ""), answered),
        shareSuccessCallBack, shareFailedCallBack);

    static void Share(Action<Action<SocialResult>> post, Action<string>? succeeded, Action<bool, string>? failed)
    {
        if (Sdk.Social is null)
            failed?.Invoke(false, NoConnection);
        else
            post(result => EndShare(result, succeeded, failed));
    }

    static void EndShare(SocialResult result, Action<string>? succeeded, Action<bool, string>? failed)
    {
        if (result.Succeeded)
        {
            Log.Info(LogTag, "ShareLink success!");
            succeeded?.Invoke(result.PostId ?? "");
            return;
        }
        Log.Info(LogTag, result.Cancelled ? "取消了分享" : "分享失败," + result.Error);
        failed?.Invoke(result.Cancelled, result.Error);
    }

    void BecomeReady(Action? completed)
    {
        // Set before the callback, so that the caller can log in from within it; SendCachedEvents
        // runs once it has returned.
        IsInitialized = true;
        Network.ActivateApp();
        completed?.Invoke();
        SendCachedEvents();
    }
}
