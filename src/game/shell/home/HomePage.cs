/*
 * Ties the home screen's parts to its life cycle. Initialize attaches the button listeners, and
 * BeforeFirstShow adds the handlers that stay for good. Each BeforeShow hides the buttons and
 * starts a timed reveal, which ends by dealing the popups. BeforeHide undoes the handlers of that
 * showing and stops the title and the reveal. Synchronised data and the network time can arrive at
 * any moment in between and refresh what depends on them.
 */
namespace Quillory;

/// <summary>The hub: the title, the way into each mode, and the popups that greet a returning player.</summary>
public sealed partial class HomePage : Screen
{
    const string LogTag = nameof(HomePage);
    const float PlayRevealDelay = 0.3f;
    const float RevealStep = 0.1f;
    const float PopupDelay = 0.2f;

    /// <summary>
    /// The reveal in progress or the last one, kept so that RenewUI and BeforeHide can stop it.
    /// </summary>
    Routine? reveal;

    public override string Id => PageId.HomePage;

    public override bool EnableShowStore => true;

    static UserInfo Player => UserInfo.Instance;

    static IGamePlay MainGame => GameController.Instance.MainGamePlay;

    public override void Initialize()
    {
        base.Initialize();
        // The action is chosen once here, whereas RenewPlayButton reads the mode anew for its
        // label, so the mode must not change after this point.
        playButton.AddListener(Lineup.PlayButton == PlayMode.Normal ? PlayMainLevel : PlayTodaysPuzzle);
        mapButon.SetShown(Lineup.HasMapAndCalendar);
        // The date is read at the press, not now, so the button may move on to another day.
        dailyPuzzleButton.AddListener(() => PlayDailyPuzzle(dailyPuzzleButton.CurrentDate));
        changeThemeButton.AddListener(() => PopupManager.Instance.Insert(PageId.ThemePopup));
        socialLoginButton.AddListener(OfferLogin);
        leaderboardButton.AddListener(() => PopupManager.Instance.Insert(PageId.LeaderboardPopup));
        lotteryButton.AddListener(() => PopupManager.Instance.Show(PageId.LotteryPopup));
    }

    public override void BeforeFirstShow()
    {
        // BeforeHide does not remove these handlers, so they also run while another screen is
        // shown. Adding them in BeforeShow instead would pile up a new set with each visit.
        EventManager.Instance.RegisterEventHandler(EventId.DailyPuzzleInitialSuccess, _ => RenewDailyPuzzleButton());
        EventManager.Instance.RegisterEventHandler(EventId.SynchronizedData, _ => Player.RenewThemeContext());

        // The old account's popups went with it, the daily gift among them; the gift is the device's, so it is offered anew.
        EventManager.Instance.RegisterEventHandler(EventId.AccountSwitched, _ => hasGetDailyReward = false);
        Player.RenewThemeContext();
        UIController.Instance.DisableTopButton(false);
        UIController.Instance.ShowStoreShiny();
        FacebookAccount.Instance.OnLoginSuccess += () => socialLoginButton.SetShown(false);
        FacebookAccount.Instance.OnLoginFailed += RenewLoginButton;
        GroupLeaderboardManager.Instance.InitialCompleted += () => groupLeaderboardButton.SetActive(true);
        FollowLevelLoading();
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        CommHelper.ChangeBackgroundMusic(Id);
        GameController.Instance.RenewCoinToUI(false);
        // Must come before RenewUI, because the reveal zooms the play button in only if it finds
        // it inactive.
        HideButtons();
        RenewUI();
        // Named methods rather than lambdas, so that BeforeHide can name the same handlers to
        // remove them.
        EventManager.Instance.RegisterEventHandler(EventId.SynchronizedData, OnSynchronized);
        EventManager.Instance.RegisterEventHandler(EventId.GetInternetTimeScucess, OnNetworkTime);
        (mainLevelButtonLoading, dailyPuzzleButtonLoading) = (false, false);
    }

    public override void Show(bool back, bool immediate)
    {
        base.Show(back, immediate);
        title.Play();
        if (!back)
            AnimationType = TransitionInfo.Type.Fade;
    }

    public override void BeforeHide()
    {
        base.BeforeHide();
        EventManager.Instance.UnRegisterEventHandler(EventId.SynchronizedData, OnSynchronized);
        EventManager.Instance.UnRegisterEventHandler(EventId.GetInternetTimeScucess, OnNetworkTime);
        title.Stop();
        // Otherwise the reveal could go on to deal its popups over the next screen.
        StopRoutine(reveal);
    }

    void OnSynchronized(object?[] args) => RenewUI();

    /// <summary>
    /// The daily puzzle and the gift both need Player.NetDate, which may still have been missing
    /// when the buttons were revealed.
    /// </summary>
    void OnNetworkTime(object?[] args)
    {
        RenewDailyPuzzleButton();
        ShowDailyReward();
    }

    void HideButtons()
    {
        playButton.SetShown(false);
        socialLoginButton.SetShown(false);
        lotteryButton.SetShown(false);
        quotesButton.SetActive(false, true);
        groupLeaderboardButton.SetActive(false);
        inboxButton.SetActive(false);
        dailyPuzzleButton.SetActive(false, true);
        questButton.SetActive(false, true);
        scoreButon.SetActive(false, false);
        // The map button stays visible but takes no presses until the reveal is over.
        mapButon.Node.Interactable = false;
        // A fade left from an interrupted reveal would bring the entries back while they should be
        // hidden.
        entries.KillTweens();
        entries.Faded(0);
    }

    void RenewUI()
    {
        Log.Info(LogTag, "刷新主界面");
        RenewPlayButton();
        // Two reveals at once would animate the buttons twice and deal the popups twice.
        StopRoutine(reveal);
        reveal = StartRoutine(RevealButtons());
    }

    /// <summary>
    /// The popups come about 0.7 seconds after the start: 0.3 for the play button, two steps of 0.1
    /// and 0.2 for the fade. After a synchronisation with the play button already in place, the
    /// first 0.3 fall away.
    /// </summary>
    IEnumerator<Wait> RevealButtons()
    {
        if (!playButton.Node.Active)
        {
            yield return Wait.Seconds(PlayRevealDelay);
            AnimHelper.AnimShowByZoom(playButton);
        }

        yield return Wait.Seconds(RevealStep);
        quotesButton.SetActive(true, true);
        yield return Wait.Seconds(RevealStep);

        RenewDailyPuzzleButton();
        lotteryButton.SetShown(true);
        groupLeaderboardButton.SetActive(true);
        inboxButton.SetActive(ConfigHelper.Instance.EnableSystemMessage, true);
        questButton.SetActive(true, true);
        RenewLoginButton();
        scoreButon.SetActive(true, true);

        // The entries share their rows, so they come in together once it is known which of them there are.
        entries.FadeTo(1, PopupDelay);
        yield return Wait.Seconds(PopupDelay);

        mapButon.Node.Interactable = true;
        // Comes last because the guides are offered only for buttons that are active by now.
        DealPopup();
    }

    void RenewDailyPuzzleButton()
    {
        // A lineup without map and calendar counts as unlocked at any level: its daily game still
        // gets its date below, although this button stays hidden. Otherwise, with an unlock level
        // of 10, a player who has passed 9 gets neither.
        var isUnlocked = Player.PassedLevel >= ConfigHelper.Instance.UnlockDailyPuzzleLevel || !Lineup.HasMapAndCalendar;
        var today = isUnlocked ? Player.NetDate : null;
        // A date already set is left alone, since it may be one that the player chose.
        if (today is { } date && !DailyGame.IsInitialized)
            DailyGame.InitialDate(date);
        dailyPuzzleButton.SetActive(today is not null && Lineup.HasMapAndCalendar, true);
    }

    void RenewLoginButton()
    {
        // Called from several places, so the button zooms in only when it is not yet active and
        // does not replay its entrance.
        if (Player.LoginSuccess)
            AnimHelper.AnimHide(socialLoginButton);
        else if (!socialLoginButton.Node.Active)
            AnimHelper.AnimShowByZoom(socialLoginButton);
    }

    void OfferLogin()
    {
        Log.Info(LogTag, "点击登陆按钮");
        // Hidden at once, so it can't be pressed again behind the popup. It returns on cancelling
        // here, or through the login-failed handler.
        socialLoginButton.SetShown(false);
        PopupManager.Instance.Insert(PageId.LoginTipsPage, (cancelled, _) =>
        {
            if (cancelled)
                RenewLoginButton();
        });
    }
}
