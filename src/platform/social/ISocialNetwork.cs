namespace Lexora.Platform;

/// <summary>A social network's SDK. It is called on the main thread and answers there.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    string AppId { get; }

    string GraphApiVersion { get; }

    /// <summary>None while nobody is logged in. A login outlasts the run.</summary>
    AccessToken? CurrentAccessToken { get; }

    /// <param name="completed">Runs once the SDK can be used.</param>
    /// <param name="gameShownChanged">Told false when one of the SDK's pages covers the game, and true when it goes.</param>
    void Initialize(Action completed, Action<bool> gameShownChanged);

    void ActivateApp();

    /// <summary>The link through which the game was opened, if any.</summary>
    void GetAppLink(Action<AppLink> answered);

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult> answered);

    /// <summary>A GET request to the graph; the answer's raw result is its JSON.</summary>
    void Get(string path, Action<SocialResult> answered);

    void ShareLink(Uri link, string title, string description, Uri? photo, Action<SocialResult> answered);

    void FeedShare(FeedPost post, Action<SocialResult> answered);

    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?> parameters);

    void LogPurchase(decimal amount, string currency, IReadOnlyDictionary<string, object?> parameters);
}
