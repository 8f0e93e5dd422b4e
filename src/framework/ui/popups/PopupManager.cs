namespace Nimbro;

/// <summary>Owns all popups and shows them by id: at once, stacked, or one after another through its queue.</summary>
public sealed partial class PopupManager : SingletonComponent<PopupManager>
{
    const string LogTag = nameof(PopupManager);

    readonly Queue<Popup> uninitialized = [];
    readonly Dictionary<string, Popup> popupsById = [];
    readonly List<Popup> activePopups = [];
    readonly List<(Popup Popup, PopupClosed? Closed, object?[] Data)> repeats = [];
    double beginTime = Time.RealNow;
    bool isInitialized;

    public event Action<Popup>? BeforeShow;
    public event Action<Popup>? AfterShow;

    /// <summary>As an opened popup comes on screen, which may be a few frames later, once it can enter whole.</summary>
    public event Action<Popup>? Entering;
    public event Action<Popup>? AfterHide;
    public event Action<Popup?>? TopPopupChanged;

    /// <summary>No popup that blocks the queue is left.</summary>
    public event Action? AfterAllHide;

    /// <summary>Makes the shade behind a popup. Set it before registering any.</summary>
    public Func<Element> Backdrop { get; set; } = () => new Node();

    /// <summary>
    /// Whether something other than a popup dims the screen now, as a wait does: a popup that opens then raises its backdrop
    /// at once, rather than letting the screen brighten while it waits to enter.
    /// </summary>
    public Func<bool> IsScreenDimmed { get; set; } = static () => false;

    /// <summary>From the latest show of any popup to the latest hide.</summary>
    public TimeSpan ResidenceTime { get; private set; }

    public bool HasActivePopup => activePopups.Count > 0;

    /// <summary>In the order shown.</summary>
    public IReadOnlyList<Popup> ActivePopups => activePopups;

    bool IsBlocked => activePopups.Exists(popup => popup.BlockInQueue);

    /// <summary>Builds new popups, hidden. They can be shown once <see cref="Initial"/> has run.</summary>
    public PopupManager Register(params ReadOnlySpan<Popup> popups)
    {
        foreach (var popup in popups)
        {
            Build(popup);
            uninitialized.Enqueue(popup);
        }
        if (isInitialized)
            Initial();
        return this;
    }

    public void Initial()
    {
        isInitialized = true;
        while (uninitialized.TryDequeue(out var popup))
        {
            EngineLog.Guard(popup, static popup => popup.Initialize());
            popupsById[popup.Id] = popup;
        }
    }

    /// <summary>Shows the popup at once, on top and outside the queue.</summary>
    public void Show(string id, params object?[] inData) => Show(id, null, inData);

    public void Show(string id, PopupClosed? popupClosed, params object?[] inData) => TryShow(id, popupClosed, inData);

    /// <summary>Closes the popup as not cancelled.</summary>
    public void Hide(string id)
    {
        if (GetPopupById(id) is not { } popup)
            return;
        if (popup.IsOpen)
            popup.Hide(false);
        else
            Log.Warn(LogTag, $"弹窗[{id}]不处于激活状态,操作无效");
    }

    public Popup? GetPopupById(string id) => popupsById.GetValueOrDefault(id);

    public T? GetPopup<T>() where T : Popup => popupsById.Values.OfType<T>().FirstOrDefault();

    public Popup? GetTop() => activePopups.LastOrDefault();

    public bool CheckPopupIsActive(string id) => activePopups.Exists(popup => popup.Id == id);

    public bool EnableShowAd() => activePopups.TrueForAll(popup => popup.EnableShowAd);

    /// <summary>
    /// Makes the open popups transparent. They stay open and keep blocking input. The one spared shows the backdrop of the
    /// topmost of them meanwhile, so that the screen is no dimmer behind it than behind them.
    /// </summary>
    public void HideAllActivePopup(Popup? excludePopup = null)
    {
        SetAlphaOfAll(0, excludePopup);
        if (excludePopup is not null && activePopups.LastOrDefault(popup => popup != excludePopup && popup.IsOpen) is { } under)
            excludePopup.BorrowBackdropOf(under);
    }

    public void RecoveryAllActivePopup(Popup? excludePopup = null)
    {
        excludePopup?.ReturnBackdrop();
        SetAlphaOfAll(1, excludePopup);
    }

    public void PrintActivePopup() => Log.Info(LogTag, "当前激活的弹窗:" + string.Join(",", activePopups.Select(popup => popup.Id)));

    protected override void BuildLayout() => Node.Size = Stage.Size;

    // Each popup shares a layer with its shade, so that the two change their place in the stack together.
    void Build(Popup popup)
    {
        var layer = new Node(popup.Id + "Layer").Stretched().With(new CloseOnBack(() => popup.closeButton));
        Add(layer);
        popup.PlaceUnder(layer);
        popup.AfterHide = () => OnPopupHidden(popup);
        popup.closeButton?.AddListener(popup.CloseButtonClick);
        popup.maskLayer ??= popup.HasBackdrop ? Backdrop().Node.Named("Backdrop").Stretched().Blocking() : null;
        popup.maskLayer?.Hidden().SetParent(layer);
        popup.Node.BringToFront();
    }

    Popup? Find(string id)
    {
        if (!popupsById.TryGetValue(id, out var popup))
            Log.Error(LogTag, $"弹窗[{id}]不存在");
        return popup;
    }

    bool TryShow(string id, PopupClosed? popupClosed, object?[]? inData)
    {
        if (Find(id) is not { } popup)
            return false;
        if (popup is { IsOpen: true, Node.Active: true })
        {
            Log.Info(LogTag, $"弹窗[{id}]不可重复展示");
            if (popup.ShowsEveryRequest)
                repeats.Add((popup, popupClosed, inData ?? []));
            else
                popup.ProcessWhenFailedDisplay(inData ?? []);
            return false;
        }
        if (activePopups.RemoveAll(listed => listed == popup) is > 0 and var stale)
            Log.Warn(LogTag, $"弹窗[{id}]虽然在队列(出现次数:{stale})但是当前状态已关闭,从队列移除且允许再次展示");

        // A request whose popup was switched off without closing would hold the queue for ever.
        queue.RemoveAll(request => request.PopupId == id && request.IsRunning && request.Closed != popupClosed);
        Open(popup, popupClosed, inData ?? []);
        return true;
    }

    void Open(Popup popup, PopupClosed? popupClosed, object?[] inData)
    {
        beginTime = Time.RealNow;
        activePopups.Add(popup);
        Log.DebugLog(LogTag, popup.Id + "入队");
        BeforeShow?.Invoke(popup);
        popup.Node.Parent?.BringToFront();
        var wasDimmed = HandBackdropTo(popup);
        popup.Show(inData, popupClosed, () => Entering?.Invoke(popup));
        if (wasDimmed && popup.IsWaitingToEnter)
            popup.RaiseBackdrop();

        // One that closed itself while opening has been announced as gone already.
        if (!popup.IsOpen)
            return;
        TopPopupChanged?.Invoke(GetTop());
        AfterShow?.Invoke(popup);
    }

    // One that opens while the screen is dimmed keeps it so: it takes over a backdrop on its way out, or else says whether
    // to raise its own at once.
    bool HandBackdropTo(Popup popup)
    {
        var leaving = popupsById.Values.Where(other => other.HasLeavingBackdrop).MaxBy(other => other.maskLayer!.Alpha);
        if (leaving is null)
            return IsScreenDimmed();
        popup.TakeBackdropOf(leaving);
        return false;
    }

    void OnPopupHidden(Popup popup)
    {
        if (popup.HasLeavingBackdrop && activePopups.LastOrDefault(other => other.IsWaitingToEnter) is { } waiting)
            waiting.TakeBackdropOf(popup);

        // Its closed callback may have opened it again.
        if (!popup.IsOpen && activePopups.Remove(popup))
        {
            ResidenceTime = TimeSpan.FromSeconds(Time.RealNow - beginTime);
            Log.DebugLog(LogTag, popup.Id + "出队");
            AfterHide?.Invoke(popup);
        }
        if (ShowRepeat(popup) || RunQueue())
            return;
        TopPopupChanged?.Invoke(GetTop());
        if (!IsBlocked)
            AfterAllHide?.Invoke();
    }

    bool ShowRepeat(Popup popup)
    {
        var index = repeats.FindIndex(repeat => repeat.Popup == popup);
        if (index < 0 || popup.IsOpen)
            return false;
        var (_, closed, data) = repeats[index];
        repeats.RemoveAt(index);
        Open(popup, closed, data);
        return true;
    }

    void SetAlphaOfAll(float alpha, Popup? spared)
    {
        foreach (var popup in activePopups.Where(popup => popup != spared))
            popup.SetAlpha(alpha);
    }
}
