/*
 * Runs start-up in a fixed sequence. OnCreate turns saving off and prepares folders and
 * controllers, then OnStart launches the Initial routine. That routine alternates groups of steps
 * with progress updates that each give up a frame, and waits for the longer routines in between.
 * Steps read the shared Config and Player, so those are filled in the first group, before the
 * steps that depend on them. RunSteps keeps one failing step from stopping those after it.
 */
namespace Quillory;

/// <summary>Brings the game up. The order of start-up is decided here and nowhere else.</summary>
public partial class ServiceLoader : SingletonComponent<ServiceLoader>
{
    const string LogTag = nameof(ServiceLoader);
    const string LogLevelKey = "LogType";
    /// <summary>
    /// The message logged in RenewSocialLogin spells out 20 as well, so change the two together.
    /// </summary>
    const int LoginLifetimeDays = 20;
    const string SaveFailedToast = "Your progress could not be saved: is the disk full? The game keeps it and tries again.";

    /// <summary>Builds every screen and popup. It runs once the loader is on screen.</summary>
    public Action? BuildPages { get; init; }

    /// <summary>The last step of start-up has run.</summary>
    public bool IsFinished { get; private set; }

    static ConfigHelper Config => ConfigHelper.Instance;

    static UserInfo Player => UserInfo.Instance;

    protected override void OnCreate()
    {
        base.OnCreate();
        CodeWarmUp.Start();

        // A save before the player record is loaded would replace it with a blank one.
        SaveManager.Instance.EnableSave = false;
        // Comes ahead of the remaining preparation, so that its messages already follow the stored
        // log level.
        LoadLogType();
        ResPath.CreateFolders();
        GameController.Instance.AfterAwake();
        UIController.Instance.AfterAwake();
    }

    protected override void OnStart()
    {
        ExterSDKHelper.Instance.Initial();
        UIController.Instance.BeforeStart();
        StartRoutine(Initial());
    }

    IEnumerator<Wait> Initial()
    {
        yield return AddProgress(0.2f);

        // Built under the loader rather than before it, the pages no longer hold back the game's first frame, and
        // meanwhile the warm-up has compiled much of their code.
        BuildPages?.Invoke();
        // The order matters. Log handlers are connected first, so that errors in later steps reach
        // them. The configuration is read before PrepareCatalogue hands Config.ProductList to the
        // gift packages. Objects whose methods are named here are looked up while the list is
        // built, before the first step runs.
        RunSteps(ConnectLogsAndSaving, ReadAppConfig, Config.Initial, LoadPlayer, StartSound, PrepareCatalogue,
            TestData.Instance.AfterLoadSaveData);
        FireBaseManager.Instance.InitialCompletedAcion += AfterBackEndReady;
        yield return AddProgress(0.35f);

        RunSteps(InitialAds);
        // Only a player without a stored id waits here. The id is settled before the opening event
        // is sent further down.
        if (string.IsNullOrEmpty(Player.UserId))
            yield return Wait.For(CheckUserId());
        yield return AddProgress(0.5f);

        RunSteps(GameController.Instance.LoadData);
        yield return AddProgress(0.8f);

        RunSteps(AccountStore.Instance.Initial, PendingRewards.Instance.Initial, FollowPurchases, PiggyBankManager.Instance.Start, StartQuests,
            StartSocialAccount, SendOpeningEvent);
        yield return Wait.For(GameController.Instance.Initial());

        yield return Wait.For(InitialGoogleAPI());

        AfterInitial();
        SavedTimes.Instance.EndStartup();
        TestData.Instance.AfterInitalCompleted();
        IsFinished = true;
    }

    /// <summary>A step that fails is reported and costs only its own feature; it must not leave the loader up for ever.</summary>
    static void RunSteps(params ReadOnlySpan<Action> steps)
    {
        // The step is passed as an argument, so the static lambda captures nothing.
        foreach (var step in steps)
            EngineLog.Guard(step, static step => step());
    }

    /// <summary>
    /// The caller must yield the result; otherwise the routine runs on without giving the new
    /// progress a frame to be drawn.
    /// </summary>
    static Wait AddProgress(float destionValue)
    {
        LoaderHelper.RenewProgress(destionValue);
        return Wait.Frame;
    }

    static void LoadLogType()
    {
        // Without a stored level the default stays. The level is stored by the AfterSave handler
        // that ConnectLogsAndSaving adds.
        if (Prefs.HasKey(LogLevelKey))
            Log.LogLevel = new LogType(Prefs.GetInt(LogLevelKey));
    }

    /// <summary>
    /// Must run only once, because handlers are added and not replaced: a second call would upload
    /// each event twice. The backup data is given as a function, so it is collected when asked for.
    /// </summary>
    static void ConnectLogsAndSaving()
    {
        EventLog.Instance.OnEvent += CacheHelper.Instance.UploadEvent;
        EventLog.Instance.OnExceptionOccurred += CacheHelper.Instance.UpLoadException;
        SaveManager.Instance.AfterSave += () => Prefs.SetInt(LogLevelKey, Log.LogLevel.Level);
        SaveManager.Instance.SaveFailed += () => MsgBox.Toast(SaveFailedToast);
        SaveManager.Instance.GetDataFun = () => ProgressBackup.Collect(Player);
    }

    static void LoadPlayer()
    {
        try
        {
            Player.Initial();
            // Reached only if Player.Initial succeeded. If it throws, saving stays off as OnCreate
            // left it, and the stored record is not overwritten by a half-loaded one.
            SaveManager.Instance.EnableSave = true;
            Player.SetUserDefaultInfo();
        }
        catch (Exception error)
        {
            EventLog.Instance.ReportException(LogTag, "初始化用户数据", error);
        }
    }

    /// <summary>
    /// The two switches are passed as functions, so a change the player makes later is seen without
    /// initializing sound again.
    /// </summary>
    static void StartSound() => SoundManager.Instance.Initial(Config.SoundList, () => Player.IsMusicOn, () => Player.IsSoundOn);

    static void PrepareCatalogue()
    {
        AppUpgradeAdapter.Instance.CheckProduct();
        GiftPackageManager.Instance.Initial(Config.ProductList);
        AppUpgradeAdapter.Instance.ChristmasGift();
        // Offers only packages given as overrides; those of a remote configuration are offered by
        // DealAfterGetRemoteConfig when it arrives.
        OfferConfiguredGiftPackages(Settings.Overrides);
        CommHelper.RemoveUnpurchasableProduct();
    }

    static void StartIf(bool isEnabled, Action start, string switchedOff)
    {
        if (isEnabled)
            start();
        else
            Log.Info(LogTag, switchedOff);
    }

    static void StartQuests() => StartIf(Config.EnableQuests, QuestsManager.Instance.Start, "任务功能已关闭");

    static void StartSocialAccount()
    {
        var account = FacebookAccount.Instance;
        account.AutoReportPurchaseEvent = Config.FBAutoReportPurchaseEvent;
        // Attached before Initial, so a login that succeeds during it is not missed.
        // RenewSocialLogin later invokes the same handlers by hand.
        account.OnLoginSuccess += CommHelper.GetMyFacebookInfo;
        account.Initial(null, new AccountConfig
        {
            PictureWidth = Config.DefaultHeadImageWidth,
            PictureHeight = Config.DefaultHeadImageHeight,
            ItemCountPerRequest = Config.ItemCountPerRequest,
            NeedPermissons = ["public_profile", "email"],
        });
    }

    static void SendOpeningEvent()
    {
        // A first opening is sent under its own category with an empty count; a seventh is sent as
        // OpenApp with "7".
        var (category, count, remark) = Player.IsFirstTimeOpen
            ? (EventCategory.FirstOpen, "", "首次打开APP")
            : (EventCategory.OpenApp, Player.OpenGameTimes.ToString(), $"第{Player.OpenGameTimes}次打开APP");
        var device = Player.EnvironmentInfo;
        CommHelper.SendEvent(typeof(ServiceLoader), category, Player.OpenTime.ToDateString(), count, remark,
            ("OpenTime", FirebaseEntity.ToUtc(Player.OpenTime).ToDatetimeString()),
            ("OpenGameTimes", Player.OpenGameTimes),
            ("DeviceId", device.DeviceId),
            ("DeviceName", device.DeviceName),
            ("OS", device.OS),
            ("LocalTime", Player.OpenTime.ToDatetimeString()),
            ("Tool", Player.FreeToolsTimes.ToStr(",")));
    }

    /// <summary>
    /// The conditions sit inside the lambdas, so they are evaluated as each step runs, under the
    /// same guard as the step itself.
    /// </summary>
    static void AfterInitial() => RunSteps(
        InitialIAP,
        () => StartIf(Config.EnableSystemMessage, SystemMessageManager.Instance.Initial, "系统消息功能已关闭"),
        () => StartIf(CommHelper.Now >= Config.DisplayLeaderboardDate, GroupLeaderboardManager.Instance.Start, "分组排行榜功能已关闭"),
        () => StartIf(Config.EnableSecretWord, SecretWordsManager.Instance.Initial, "秘密单词功能已关闭"),
        CacheHelper.Instance.Initial,
        NoticeUpgrade,
        RenewSocialLogin);

    static void RenewSocialLogin()
    {
        if (!Player.HasLogin)
            return;

        // A gap of exactly 20 days still counts as logged in; anything longer starts an automatic
        // login.
        if (CommHelper.LocalToday - Player.LastLoginTime <= TimeSpan.FromDays(LoginLifetimeDays))
        {
            // No login is requested here: the state is set directly and the success handlers are
            // run as if one had just finished.
            Player.LoginSuccess = true;
            Player.IsFirstLogin = false;
            FacebookAccount.Instance.OnLoginSuccess?.Invoke();
            Log.Info(LogTag, "上次登陆facebook时间:" + Player.LastLoginTime.ToDatetimeString());
        }
        else
        {
            Log.Info(LogTag, "距离上次登陆时间超出20天,重新自动登陆");
            CommHelper.LoginFaceBook(isAutoLogin: true);
        }
    }
}
