namespace Quillory;

/// <summary>
/// Every level of the main game, pack by pack. The list is prepared out of sight, so that it opens at once and already
/// unfolded on the player's current pack.
/// </summary>
public sealed partial class LevelMapPopup : Popup
{
    const string LogTag = "LevelMapPage";
    const float SettleSeconds = 0.5f;
    const float ContentFadeSeconds = 0.5f;
    const float MaskFadeSeconds = 0.3f;

    ExpandableListHandler<PackInfo>? expandableListHandler;
    bool hasRenew = true;
    bool hasInitialPopup;
    bool clickMapButton;

    public override string Id => PageId.LevelMapPopup;

    public override bool EnableShowAd => false;

    static IGamePlay MainGame => GameController.Instance.MainGamePlay;

    public override void Initialize()
    {
        base.Initialize();
        EventManager.Instance.RegisterEventHandler(EventId.SynchronizedData, _ => Rebuild());
        EventManager.Instance.RegisterEventHandler(EventId.LevelCompelted, args =>
        {
            if (args is [ActiveLevel level, true, ..] && level.IsMainGame())
                Rebuild();
        });
        MainGame.LoadLevelsCompletedAction += () => StartDisplay(isFromInitial: true);
    }

    public override void BeforeFirstShow()
    {
        Log.Info(LogTag, "首次进入地图,正在初始化数据...");
        var cells = new ObjPool(() => new LevelListItem(), 1, ObjPool.CreatePoolContainer(this));
        var rows = new ObjPool(PackListItem.CreateLevelRow, 1, ObjPool.CreatePoolContainer(this));
        var packs = MainGame.GetAllLevels();
        Log.Info(LogTag, $"章节总数:{packs.Count}");
        expandableListHandler = new(packs, () => new PackListItem(cells, rows), packListScrollRect);
        expandableListHandler.Initial();
    }

    public override void BeforeShow(object?[] inData)
    {
        Log.Info(LogTag, "进入地图");
        (clickMapButton, Node.BlocksInput) = (true, true);
        if (!hasInitialPopup)
        {
            IsActive = true;
            StartRoutine(ShowLoading());
            return;
        }

        base.BeforeShow(inData);
        packListScrollRect.Faded(1);
    }

    public override void BeforeHide()
    {
        base.BeforeHide();
        clickMapButton = false;
        EndWait();
    }

    /// <summary>One pass of preparing the list.</summary>
    public IEnumerator<Wait> Display(bool isFromInitial)
    {
        if (!hasRenew)
        {
            Log.Info(LogTag, "地图无需更新");
            yield break;
        }

        if (isFromInitial)
        {
            closeButton?.Interactable = false;
            base.BeforeShow([]);
        }

        UnfoldCurrentPack(reset: !isFromInitial);
        hasRenew = false;
        yield return Wait.Seconds(SettleSeconds);

        // The list fades in, and the wait mask lifts, once the chapters' pictures are painted.
        if (clickMapButton)
            yield return Wait.For(PageEntry.Painting(Node));
        if (clickMapButton)
        {
            Node.Alpha = 1;
            packListScrollRect.FadeTo(1, ContentFadeSeconds);
        }
        else
        {
            (Node.Active, IsActive) = (false, false);
        }

        hasInitialPopup = true;
        closeButton?.Interactable = true;
    }

    /// <summary>Covers the list with the wait mask until its first pass has ended.</summary>
    public IEnumerator<Wait> ShowLoading()
    {
        packListScrollRect.Faded(0);
        loadingMaskContainer.Faded(1).SetShown(true);
        LoadingMaskLayer.Instance.Show(loadingMaskContainer);
        yield return Wait.Until(() => hasInitialPopup);
        yield return Wait.For(loadingMaskContainer.FadeTo(0, MaskFadeSeconds));
        EndWait();
    }

    void Rebuild()
    {
        if (!hasInitialPopup)
            return;
        hasRenew = true;
        StartDisplay(isFromInitial: false);
    }

    void StartDisplay(bool isFromInitial)
    {
        if (!hasRenew)
            return;

        // The list can only be laid out while it is active; meanwhile it must not swallow clicks meant for the screen.
        if (!clickMapButton)
            (Node.Alpha, Node.BlocksInput, Node.Scale) = (0, false, Vector2.One);
        Node.Active = true;
        Routines.Start(Display(isFromInitial));
    }

    void UnfoldCurrentPack(bool reset)
    {
        if (reset)
            expandableListHandler?.Reset();
        var controller = GameController.Instance;
        var number = controller.GetCurrentLevel();
        if (!controller.LevelDictionary.TryGetValue(number, out var level))
            return;
        Log.Info(LogTag, $"定位到指定关卡:{number},章节序号:{level.PackIndex}");
        expandableListHandler?.Expand(level.PackIndex);
    }

    void EndWait()
    {
        loadingMaskContainer.SetShown(false);
        LoadingMaskLayer.Instance.Hide();
    }
}
