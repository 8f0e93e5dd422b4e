namespace Quillory;

// What a login to the social network means for the player's record and the cloud's.
public partial class CommHelper
{
    const string KnownAccountToast = "You have logged on with this Facebook account before.";

    /// <param name="isAutoLogin">A renewal at start-up, which the player did not ask for.</param>
    /// <param name="successCallBack">Takes the social user id.</param>
    /// <param name="failedCalBack">Takes (cancelled, message).</param>
    public static void LoginFaceBook(
        bool isAutoLogin, Action<string>? successCallBack = null, Action<bool, string>? failedCalBack = null) =>
        FacebookAccount.Instance.Login(
            token =>
            {
                CompleteLogin(token, isAutoLogin);
                successCallBack?.Invoke(token.UserId);
            },
            (cancelled, message) =>
            {
                UserInfo.Instance.LoginSuccess = false;
                failedCalBack?.Invoke(cancelled, message);
                if (!cancelled)
                    MsgBox.Toast(string.IsNullOrEmpty(message) ? FacebookAccount.NoConnection : message);
            });

    static void CompleteLogin(AccessToken token, bool isAutoLogin)
    {
        var user = UserInfo.Instance;
        var leaving = user.FacebookId.Length > 0 && user.FacebookId != token.UserId ? user.GetKey() : null;
        if (leaving is not null)
            SettleOtherAccount(user);
        user.CheckUserData = false;
        user.SetFacebookInfo(token.UserId, token.TokenString);
        Log.Info(LogTag, $"UserId:{token.UserId},ExpirationTime:{token.ExpirationTime.ToDatetimeString()}," +
            $"LastRefresh:{token.LastRefresh.ToDatetimeString()},Permissions:{string.Join(",", token.Permissions)}");
        if (leaving is not null)
            ChangeAccount(leaving, user);

        GetMyFacebookInfo();
        SendEvent(typeof(CommHelper), EventCategory.Feedback, "LoginFacebook", isAutoLogin.ToString(),
            $"用户{token.UserId}登陆Facebook");
        // A record that cannot be read, as when the back end refuses the game's token, leaves the login unsynced: the
        // player who asked for it is told so, as of a login that failed.
        Action? notSynced = isAutoLogin ? null : () => MsgBox.Toast(FacebookAccount.NoConnection);
        if (user.CheckIsFirstLogin())
        {
            // The player who asked waits, dimmed, for what the cloud holds: the reward that may follow opens under the wait,
            // so that the screen does not brighten between the sign-in and it.
            if (!isAutoLogin)
                LoadingMaskLayer.Instance.Show();
            FireBaseManager.Instance.QueryUserInfo(user.GetKey(), EndWait(isAutoLogin, CompleteFirstLogin),
                EndWait(isAutoLogin) + notSynced);
        }
        else if (!isAutoLogin)
        {
            MsgBox.Toast(KnownAccountToast);
            FireBaseManager.Instance.CheckMyInfo(notSynced);
        }
    }

    static void ChangeAccount(string leaving, UserInfo user)
    {
        ForgetOtherAccount();
        AccountStore.Instance.Change(leaving, user.GetKey());
        user.SetUserDefaultInfo();

        // The screen would go on showing the other account's coins and level.
        GameController.Current?.RenewCoinToUI(false);
        EventManager.Instance.SendEvent(EventId.SynchronizedData);
    }

    // While the cloud key is still the leaving account's, so that what its popups send on closing, and what it was owed,
    // reach its own record. The home screen deals the popups anew.
    static void SettleOtherAccount(UserInfo user)
    {
        PopupManager.Instance.WithdrawAllBut(PageId.LoginTipsPage, PageId.LeaderboardPopup, PageId.SettingPopup,
            PageId.ConsentPopup, PageId.QuitTipPopup, PageId.RatePopup);
        PendingRewards.Instance.SettleAccount(user.GetKey());
    }

    // What was queued, loaded or worked out for the other account, and is not kept for it.
    static void ForgetOtherAccount()
    {
        LeaderBoardManager.Instance.ForgetAccount();
        SystemMessageManager.Instance.ForgetAccount();
    }

    static Action<FirebaseEntity?> EndWait(bool isAutoLogin, Action<FirebaseEntity?> then) => answer =>
    {
        try
        {
            then(answer);
        }
        finally
        {
            EndWait(isAutoLogin)();
        }
    };

    static Action EndWait(bool isAutoLogin) => () =>
    {
        if (!isAutoLogin)
            LoadingMaskLayer.Instance.Hide();
    };

    static void CompleteFirstLogin(FirebaseEntity? cloudRecord)
    {
        if (cloudRecord is null)
        {
            // An account that comes back to its own state here has had its gift, whether or not its record was made.
            if (!AccountStore.Instance.HasReturned)
                RewardFirstLogin();
            AccountStore.Instance.Compared();
            FireBaseManager.Instance.UpdateToCloud();
            return;
        }

        UserInfo.Instance.IsFirstLogin = false;
        MsgBox.Toast(KnownAccountToast);
        UserInfo.Instance.RenewUserInfo(cloudRecord);
        EventManager.Instance.SendEvent(EventId.CheckMyInfo, cloudRecord);
    }

    static void RewardFirstLogin()
    {
        PlayAudio(ResPath.GetRewardAudio);
        PopupManager.Instance.Show(PageId.CollectSingleRewardPopup, PendingRewards.Instance.Hold(new SingRewardEntity
        {
            Title = "Login",
            RewardType = RewardType.Coin,
            RewardQuantity = ConfigHelper.Instance.CoinsWhenFirstLogin,
            Remark = "首次登录Facebook奖励",
        }));
    }
}
