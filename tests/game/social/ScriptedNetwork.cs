/*
 * Stands in for the social SDK by calling each callback within the call itself, with results taken
 * from properties that a test can set. Only initialization waits, until CompleteInitialization is
 * called. Logins change the current token, and events, purchases and shared links are kept for
 * tests to inspect.
 */
using Lexora.Platform;

namespace Quillory.Tests;

/// <summary>A social SDK that answers at once, as the test says, and keeps what it is sent.</summary>
sealed class ScriptedNetwork : ISocialNetwork
{
    public const string Secret = "s3cr3t";

    /// <summary>
    /// Set by Initialize; CompleteInitialization throws if nothing has been stored here.
    /// </summary>
    Action? completeInitialization;

    /// <summary>
    /// True from the start, so tests that do not examine initialization need not complete it.
    /// </summary>
    public bool IsInitialized { get; set; } = true;

    public string AppId => "app";

    public string GraphApiVersion => "1";

    public AccessToken? CurrentAccessToken { get; private set; }

    /// <summary>Who the next login is; with none it ends in <see cref="Outcome"/>.</summary>
    public string? Account { get; set; } = "ann";

    /// <summary>Of shares, and of logins without an account.</summary>
    public SocialResult Outcome { get; set; } = new();

    public Func<string, SocialResult> Graph { get; set; } = _ => Json("""{"id":"ann","name":"Ann Lee"}""");

    /// <summary>
    /// Events and purchases share this list in the order they were sent.
    /// </summary>
    public List<(string Name, float? Sum, IReadOnlyDictionary<string, object?> Parameters)> Sent { get; } = [];

    public Uri? SharedLink { get; private set; }

    public static SocialResult Json(string text) => new() { RawResult = text };

    public void Initialize(Action completed, Action<bool> gameShownChanged) => completeInitialization = completed;

    public void CompleteInitialization()
    {
        IsInitialized = true;
        completeInitialization!();
    }

    public void ActivateApp()
    {
    }

    public void GetAppLink(Action<AppLink> answered) => answered(new("{}"));

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult> answered)
    {
        // The token changes before the callback runs, so the game can read it there. Without an
        // account, an earlier token is cleared.
        CurrentAccessToken = Account is null ? null : new(Account, Secret, Host.UtcNow, Host.UtcNow, permissions);
        answered(Outcome);
    }

    public void Get(string path, Action<SocialResult> answered) => answered(Graph(path));

    public void ShareLink(Uri link, string title, string description, Uri? photo, Action<SocialResult> answered)
    {
        // Kept whatever the outcome, so a cancelled or failed share still leaves its link here.
        SharedLink = link;
        answered(Outcome);
    }

    public void FeedShare(FeedPost post, Action<SocialResult> answered) => answered(Outcome);

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?> parameters) =>
        Sent.Add((name, valueToSum, parameters));

    /// <summary>
    /// Stored with the currency in place of the name, and the amount as a float, which can round a
    /// decimal.
    /// </summary>
    public void LogPurchase(decimal amount, string currency, IReadOnlyDictionary<string, object?> parameters) =>
        Sent.Add((currency, (float)amount, parameters));
}
