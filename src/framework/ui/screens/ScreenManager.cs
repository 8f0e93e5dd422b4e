namespace Nimbro;

/// <summary>Owns all screens, switches between them by id, and remembers the way back.</summary>
public sealed class ScreenManager : SingletonComponent<ScreenManager>
{
    const string LogTag = nameof(ScreenManager);

    // The picture is held a little longer than the wait, so that the frame that lets the screen in shows it.
    const float HoldMargin = 0.1f;

    readonly List<Screen> screens = [];
    readonly Queue<Screen> uninitialized = [];
    readonly Stack<string> backStack = [];
    Routine? entrance;
    Action? pendingEntry;
    Screen? preparing;
    double beginTime = Time.RealNow;
    bool isInitialized;

    /// <summary>The old screen and the new; not raised for the first screen.</summary>
    public event Action<Screen, Screen>? OnSwitching;
    public event Action<Screen>? AfterShow;
    public event Action<string>? AfterHide;

    public string HomeScreenId { get; set; } = "Home";
    public Screen? CurrentScreen { get; private set; }
    public string CurrentScreenId => CurrentScreen?.Id ?? "";
    public string? PreScreenId { get; private set; }

    /// <summary>How long the previous screen was current.</summary>
    public TimeSpan ResidenceTime { get; private set; }

    /// <summary>Builds new screens, hidden. They are initialised when the manager starts.</summary>
    public ScreenManager Register(params ReadOnlySpan<Screen> newScreens)
    {
        foreach (var screen in newScreens)
        {
            screen.PlaceUnder(Node);
            screens.Add(screen);
            uninitialized.Enqueue(screen);
        }
        if (isInitialized)
            InitializeScreens();
        return this;
    }

    /// <summary>Switches forward to the screen, unless it is current.</summary>
    public void Show(string screenId, params object?[] inData)
    {
        if (screenId != CurrentScreenId)
            ForceShow(screenId, inData);
    }

    /// <summary>Switches forward to the screen; when it is current, it is left and entered anew.</summary>
    public void ForceShow(string screenId, params object?[] inData) => Show(screenId, back: false, immediate: false, inData);

    public void Show(string screenId, bool back, bool immediate, object?[]? inData)
    {
        Log.DebugLog(LogTag, $"显示页面[{screenId}]");
        InitializeScreens();
        if (GetScreenById(screenId) is not { } next)
            return;
        if (CurrentScreen is { } current)
            Leave(current, next, back, immediate);
        if (screenId == HomeScreenId)
            ClearBackStack();

        CurrentScreen = next;
        beginTime = Time.RealNow;
        preparing = next;
        next.BeforeShow(inData ?? []);

        // A popup that covers the screen may have come on screen meanwhile, and taken it out of preparation.
        var isHidden = preparing != next;
        preparing = null;

        // The screen may have sent the player on to another one.
        if (CurrentScreen != next)
            return;
        Enter(next, back, immediate);
        if (isHidden)
            EnterUnseen(next);
    }

    public void Back()
    {
        if (backStack.TryPop(out var previous))
            Show(previous, back: true, immediate: false, []);
        else
            Log.Info(LogTag, "没有可回退的页面");
    }

    /// <summary>Goes back to that screen, or home when it does not lie on the way back.</summary>
    public void BackTo(string screenId)
    {
        while (backStack.TryPeek(out var top) && top != screenId)
            backStack.Pop();
        if (backStack.Count > 0)
            Back();
        else
            Home();
    }

    public void Home()
    {
        if (CurrentScreenId != HomeScreenId)
            Show(HomeScreenId, back: true, immediate: false, []);
    }

    public void RemoveTop()
    {
        Log.Info(LogTag, string.Join(",", backStack.Reverse()));
        backStack.TryPop(out _);
    }

    public void ClearBackStack() => backStack.Clear();

    public Screen? GetScreenById(string id)
    {
        var screen = screens.Find(candidate => candidate.Id == id);
        if (screen is null)
            Log.Error(LogTag, $"页面[{id}]不存在");
        return screen;
    }

    public T? GetScreen<T>() where T : Screen => screens.OfType<T>().FirstOrDefault();

    /// <summary>Hides the current screen without leaving it, as under a popup.</summary>
    public void HideCurrentScreen()
    {
        if (CurrentScreen is not { IsActive: true } screen)
            return;

        // A screen is entered once before it is hidden, so that what it does on its first showing is never lost; one that
        // is still being prepared is entered once that is over. Either has not been seen, so it does not fade out.
        var isUnseen = screen == preparing || FinishEntry();
        if (screen == preparing)
            preparing = null;
        Log.DebugLog(LogTag, $"隐藏页面[{screen.Id}]");
        screen.IsActive = false;
        screen.SetScreenInvisible(back: false, immediate: isUnseen);
    }

    public void ShowCurrentScreen()
    {
        if (CurrentScreen is not { IsActive: false } screen)
            return;
        Log.DebugLog(LogTag, $"恢复页面[{screen.Id}]");
        screen.IsActive = true;
        screen.Show(back: true, immediate: true);
    }

    protected override void BuildLayout() => Node.Size = Stage.Size;

    protected override void OnStart() => InitializeScreens();

    void InitializeScreens()
    {
        isInitialized = true;
        while (uninitialized.TryDequeue(out var screen))
        {
            EngineLog.Guard(screen, static screen => screen.Initialize());

            // Active for a moment, so that all its components are created before the first show.
            screen.Node.Active = true;
            screen.Hide(back: false, immediate: true);
        }
    }

    /// <summary>
    /// The window keeps showing what it showed, the screen before included, until the new one can enter whole
    /// (<see cref="PageEntry"/>): it has already been left, and no longer runs.
    /// </summary>
    void Enter(Screen next, bool back, bool immediate)
    {
        next.SetVisibility(false);
        entrance?.Stop();
        Stage.HoldPicture(PageEntry.MostWaitSeconds + HoldMargin);
        pendingEntry = () =>
        {
            Stage.ReleasePicture();
            if (CurrentScreen != next)
                return;
            next.Show(back, immediate);
            AfterShow?.Invoke(next);
        };
        entrance = PageEntry.When(next.Node, () => next.IsReadyToEnter, () => FinishEntry());
    }

    /// <summary>Lets the waiting screen in at once; false when none was waiting.</summary>
    bool FinishEntry()
    {
        entrance?.Stop();
        var entry = pendingEntry;
        (entrance, pendingEntry) = (null, null);
        entry?.Invoke();
        return entry is not null;
    }

    /// <summary>For a screen hidden before it could enter: it is entered, and stays hidden until it is shown again.</summary>
    void EnterUnseen(Screen screen)
    {
        FinishEntry();
        screen.SetScreenInvisible(back: false, immediate: true);
    }

    void Leave(Screen current, Screen next, bool back, bool immediate)
    {
        current.BeforeHide();
        current.Hide(back, immediate);
        Log.DebugLog(LogTag, $"隐藏页面[{current.Id}]");
        AfterHide?.Invoke(current.Id);
        if (!back)
            backStack.Push(current.Id);
        PreScreenId = current.Id;
        ResidenceTime = TimeSpan.FromSeconds(Time.RealNow - beginTime);
        OnSwitching?.Invoke(current, next);
    }
}
