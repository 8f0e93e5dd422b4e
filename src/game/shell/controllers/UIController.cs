/*
 * Takes the interface from the loader to the home screen, and later switches themes. AfterAwake
 * puts the loader up, hides the top bar and notes the time; BeforeStart fits the interface to the
 * screen and readies the popups. Initial then runs ShowHome, which relies on that noted time to
 * keep the loader up long enough.
 */
namespace Quillory;

/// <summary>Frames every screen: the background, the top bar, the loader, and the sounds and analytics of page changes.</summary>
public partial class UIController(Node background, Node topContainer, Node loaderPage) : SingletonComponent<UIController>
{
    const string LogTag = nameof(UIController);
    const float MinLoadingSeconds = 1.5f;
    const float SettlingSeconds = 1;

    /// <summary>The real time at which the loader went up.</summary>
    public float InitialBeginTime { get; private set; }

    /// <summary>Where a game view leaves its word list for the level-complete screen, which supplies the node.</summary>
    public Node? LevelCompletePageWordsContainer { get; set; }

    public ParticleControl PtclControl { get; } = new();

    public void AfterAwake()
    {
        InitialBeginTime = (float)Time.RealNow;
        loaderPage.Active = true;
        HideTopBarUntilHome();
        // Subscribed before Initial, so that a completion during that very call is not missed.
        ThemeManager.Instance.OnInitializeCompleted += () => ThemeLevels.Assign(ThemeManager.Instance.Themes);
        ThemeManager.Instance.Initial();
    }

    public void BeforeStart()
    {
        var context = GameContext.Instance;
        context.AppVersion = Host.Version;
        context.RootCanvas = Stage.Root;
        var cover = DisplayFit.Adapt(context, topContainer.Parent ?? Stage.Root, Stage.Size, Stage.SafeArea);
        // This multiplies the present scale, so a second run would enlarge the background again.
        background.Scale *= cover;
        PopupManager.Instance.Initial();
    }

    /// <summary>Replaces the loader by the home screen.</summary>
    public Routine Initial() => StartRoutine(ShowHome());

    public void ChangeTheme(Theme theme)
    {
        Log.Info(LogTag, "切换主题" + theme.Name);
        StartRoutine(Activate(theme));
    }

    IEnumerator<Wait> ShowHome()
    {
        LoaderHelper.RenewProgress(1);
        yield return Wait.Frame;

        AddListener();
        Log.Info(LogTag, "正在初始化界面...");
        FollowPages();
        // With the loader up at 0.4 s and the clock now at 1.2 s, 0.8 s have passed and 0.7 s
        // remain; after 1.5 s or more there is no wait.
        var early = MinLoadingSeconds - ((float)Time.RealNow - InitialBeginTime);
        if (early > 0)
        {
            Log.Info(LogTag, $"加载过快,延迟{early}s");
            yield return Wait.Seconds(early);
        }

        ReportSwitch("LoadingPage", PageId.HomePage, TimeSpan.FromSeconds(Time.RealNow));
        ScreenManager.Instance.Show(PageId.HomePage);
        topContainer.Alpha = 1;
        Log.Info(LogTag, $"初始化界面完成,总耗时:{Time.RealNow}s");
        LoaderHelper.LoadCompleted();
        EventManager.Instance.SendEvent(EventId.AdjustForAd);
        // Holds back whoever waits for this routine: BringUp starts on GameDataHelper and the word
        // file only afterwards.
        yield return Wait.Seconds(SettlingSeconds);
    }

    static IEnumerator<Wait> Activate(Theme theme)
    {
        // Preparation begins before the frame is yielded, and the theme becomes active only once
        // it is complete.
        var painting = ThemeCatalog.Prepare(theme);
        yield return Wait.Frame;
        ThemeManager.Instance.UnlockTheme(theme);
        if (!painting.IsCompleted)
            yield return Wait.For(painting);
        ThemeManager.Instance.SetActiveTheme(theme, playAnim: true);
    }
}
