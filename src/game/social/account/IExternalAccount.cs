namespace Nimbro.ExternalAccount;

/// <summary>The player's account with an outside network. Main thread only; failure callbacks take (cancelled, message).</summary>
public interface IExternalAccount
{
    void Initial(Action? initialCompletedCallBack, AccountConfig config);

    void Login(Action<AccessToken>? loginSuccessCallBack, Action<bool, string>? loginFailedCallback);

    void FeedShare(string uri, string contentTitle, string contentDesc, string picUri,
        Action<string>? shareSuccessCallBack, Action<bool, string>? shareFailedCallBack);

    /// <summary>Like the other queries, it logs in first if need be, and answers null when it fails.</summary>
    void GetMyInfo(Action<AccountInfoEntity?> getMyInfoCompletedCallBack);

    void GetFriendInGame(Action<List<AccountInfoEntity>?> getFriendInGameCallBack);

    void GetFriendInvitable(Action<List<AccountInfoEntity>?> getFriendInvitableCallback);
}
