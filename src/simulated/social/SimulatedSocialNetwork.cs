/*
 * Answers the game's logins, shares, feed posts and queries without a server. Logins and shares go
 * through Ask, which shows a sheet and turns the choice into a result, while queries go to the
 * graph passed in and app events only to the log. A login sets CurrentAccessToken, which Get needs
 * before it will answer. Initialize brings back a remembered account and keeps the callback with
 * which Ask says whether the game is covered by a sheet, so it has to run before the first sheet
 * for that callback to be heard.
 */
namespace Lexora.Simulated;

/// <summary>
/// Stands in for a social network's SDK: logins and shares are sheets, and app events go to a log.
/// Like a real one it answers later, needs the network, and remembers a login from run to run.
/// </summary>
public sealed class SimulatedSocialNetwork(SocialGraph graph) : ISocialNetwork
{
    const string ServiceName = "SIMULATED SOCIAL NETWORK";
    const string AccountKey = "SimulatedSocialAccount";

    static readonly TimeSpan TokenLifetime = TimeSpan.FromDays(60);
    static readonly SocialResult Cancelled = new() { Cancelled = true };
    static readonly SocialResult Unreachable = new() { Error = "Please check the network connection" };

    readonly BoundedLog log = new("social");
    Action<bool>? gameShownChanged;

    public bool IsInitialized { get; private set; }

    public string AppId => "simulated";

    public string GraphApiVersion => "1";

    public AccessToken? CurrentAccessToken { get; private set; }

    /// <summary>
    /// The flag and the callback are set and the login restored before completed runs, so completed
    /// can already read the token.
    /// </summary>
    public void Initialize(Action completed, Action<bool> gameShownChanged) => InvokeOnMainThread.Action(() =>
    {
        (IsInitialized, this.gameShownChanged) = (true, gameShownChanged);
        // A stored id that matches no account leaves the token null. The restored token has no
        // permissions, because only the account's id is stored.
        if (graph.Accounts.FirstOrDefault(account => account.Id == Prefs.GetString(AccountKey)) is { } remembered)
            CurrentAccessToken = IssueToken(remembered, []);
        completed();
    });

    public void ActivateApp() => log.Append("activate", null);

    public void GetAppLink(Action<AppLink> answered) => InvokeOnMainThread.Action(() => answered(new AppLink("{}")));

    /// <summary>
    /// Choices are made in the order of graph.Accounts, so the index that comes back picks the
    /// account: 1 is the second. The permissions asked for go into the token as they are.
    /// </summary>
    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult> answered) => Ask(
        "Choose an account",
        [.. graph.Accounts.Select(account => new ChoiceSheet.Choice("smiling-face-with-smiling-eyes", account.Name, "Made-up account"))],
        answered,
        chosen =>
        {
            CurrentAccessToken = IssueToken(graph.Accounts[chosen], permissions);
            Prefs.SetString(AccountKey, CurrentAccessToken.UserId);
            Prefs.Save();
            return new();
        });

    /// <summary>
    /// The checks run inside the queued action and so see the network and token of that moment.
    /// Being offline is reported first; a missing token and a path the graph can't answer give the
    /// same refusal.
    /// </summary>
    public void Get(string path, Action<SocialResult> answered) => InvokeOnMainThread.Action(() => answered(
        !Sdk.IsNetworkReachable ? Unreachable
        : CurrentAccessToken is { } token && graph.Answer(path, token) is { } json ? new() { RawResult = json }
        : new() { Error = "The request was refused." }));

    /// <summary>
    /// The sheet has one choice, so its index is ignored. The post's id is the current tick count.
    /// </summary>
    public void ShareLink(Uri link, string title, string description, Uri? photo, Action<SocialResult> answered) => Ask(
        "Share with friends", [new("megaphone", "Post", link.Host + link.AbsolutePath)], answered, _ =>
        {
            log.Append("share", new { Link = link.AbsoluteUri, Title = title });
            return new() { PostId = $"{Host.UtcNow.Ticks}" };
        });

    public void FeedShare(FeedPost post, Action<SocialResult> answered) =>
        ShareLink(post.Link, post.LinkName, post.Description, post.Picture, answered);

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?> parameters) =>
        log.Append("event", new { Name = name, Sum = valueToSum, Parameters = BoundedLog.Loggable(parameters) });

    public void LogPurchase(decimal amount, string currency, IReadOnlyDictionary<string, object?> parameters) =>
        log.Append("purchase", new { Amount = amount, Currency = currency, Parameters = BoundedLog.Loggable(parameters) });

    // Only the account is remembered; each run has a token of its own, which is never written anywhere.
    static AccessToken IssueToken(SocialProfile account, IReadOnlyList<string> permissions) =>
        new(account.Id, Guid.NewGuid().ToString("N"), Host.UtcNow + TokenLifetime, Host.UtcNow, permissions);

    /// <summary>
    /// Runs carryOut only when something was chosen; a null choice gives Cancelled.
    /// </summary>
    void Ask(string question, ChoiceSheet.Choice[] choices, Action<SocialResult> answered, Func<int, SocialResult> carryOut)
    {
        if (!Sdk.IsNetworkReachable)
        {
            // Leaves before the game is told that it is hidden, since no sheet will follow to tell
            // it that it is shown again.
            InvokeOnMainThread.Action(() => answered(Unreachable));
            return;
        }

        gameShownChanged?.Invoke(false);
        new ChoiceSheet(ServiceName, question, "Cancel", choices, choice =>
        {
            // Comes before the answer, and on a cancel too, so each false is followed by its true.
            gameShownChanged?.Invoke(true);
            answered(choice is { } chosen ? carryOut(chosen) : Cancelled);
        }).Ask();
    }
}
