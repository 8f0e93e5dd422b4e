/*
 * Runs the quotes map from loading to the choice of a level. Initialize makes a pool of sub-maps
 * for each pond, and CreateLevelMapData fills the list once, either when the levels have loaded or
 * at the first showing. Each showing starts GotoLevelMap, which goes to the current level or,
 * after a new completion, plays LevelChangeAnim. Both ways scroll through GotoSpecialLevel, which
 * sets isPlaced and so lets the popup enter. Taps and the end of the show meet in OnLevelSelected.
 */
namespace Quillory;

/// <summary>The stream on which the quotes are chosen. Input: nothing, or a <see cref="QuotesMapParameters"/>.</summary>
public sealed partial class QuotesLevelMapPopup : Popup
{
    const string LogTag = nameof(QuotesLevelMapPopup);
    const float LoadingPoll = 0.2f;
    const int PreparedSubMaps = 3;

    /// <summary>
    /// In the order of Pond.All. CreateLevelMapData picks by index, so the configured number of
    /// templates must not exceed the number of ponds.
    /// </summary>
    readonly List<ObjPool> quotesLevelItemUIPool = [];
    QuotesMapParameters data = new();
    bool isFirstUpdatePackLevel = true;
    bool isPlaced;

    public override string Id => PageId.QuotesLevelMapPopup;

    public override bool EnableShowAd => false;

    /// <summary>The stream enters once it has been scrolled to the quote that it opens at.</summary>
    public override bool IsReadyToEnter => isPlaced;

    static QuotesGameHandler Levels => QuotesGameHandler.Instance;

    static GuidContext SeenGuides => UserInfo.Instance.GuidContext;

    /// <summary>
    /// Only the sub-maps in the list at this moment, looked up anew at each use. Cells are dealt
    /// out again as the list fills, so don't keep a slot across a scroll.
    /// </summary>
    IEnumerable<QuotesLevelMapUI> SubMaps =>
        loopVerticalScrollRect.Cells.Select(cell => cell.Get<QuotesLevelMapUI>()).OfType<QuotesLevelMapUI>();

    IEnumerable<QuotesLevelItemUI> Slots => SubMaps.SelectMany(subMap => subMap.Slots);

    public override void Initialize()
    {
        base.Initialize();
        gotoCurrentLevelButton.AddListener(() => StartRoutine(GotoSpecialLevel(0, ShowBackgrounds, fromGoToCurBtn: true)));
        if (GameContext.Instance.RenderMode == RenderMode.ScreenSpaceOverlay)
            levelMapScrollRectViewBottom = OverlayViewBottom;
        foreach (var pond in Pond.All)
        {
            var container = ObjPool.CreatePoolContainer(loopVerticalScrollRect, "quotes_level_item_pool_container_" + pond.MapId);
            quotesLevelItemUIPool.Add(new(() => new QuotesLevelMapUI(pond, OnLevelSelected), PreparedSubMaps, container));
        }

        Levels.LoadLevelsCompletedAction += PrepareAhead;
    }

    public override void BeforeFirstShow()
    {
        // Painted ahead, so that no pond holds up the scroll that first brings it into view.
        foreach (var pond in Pond.All)
            _ = pond.Picture.Prepare(QuotesLevelMapUI.PictureSize);
        if (GameContext.Instance is not { IsNotchScreen: true, IsIpad: false } display)
            return;
        // Stretches the map under the notches at both ends, then moves the header back down by the
        // top one. The changes add up, so they belong in a step that runs once.
        Node.OffsetMax += new Vector2(0, display.TopNotchHeight);
        Node.OffsetMin -= new Vector2(0, display.BottomNotchHeight);
        header.Y -= display.TopNotchHeight;
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        data = inData.Arg(0, new QuotesMapParameters());
        // Must be reset before the routine starts, or the popup would count as ready at the place
        // where it was last left.
        isPlaced = false;
        Log.Info(LogTag, "进入地图");
        // Keeps a routine from an earlier showing from scrolling against the new one.
        StopAllRoutines();
        StartRoutine(GotoLevelMap(forceRenew: !data.CompletedNewLevel));
    }

    public override void BeforeHide()
    {
        base.BeforeHide();
        SeenGuides.HasTipPlayQuotes = true;
        foreach (var slot in Slots)
            slot.StopActiveLevelIndicatorAnim();
        ShowSubMapAnimBg(false);
        ShowSubMapBtnAnim(false);
        // Left on, the next change of view would wake the wildlife again.
        scrollShowAnimBgFlag = false;
        ClearGuide();
    }

    public override void CloseButtonClick()
    {
        base.CloseButtonClick();
        ScreenManager.Instance.Show(PageId.HomePage);
    }

    /// <summary>Opens the level, or says why not. No level stands for the end of the last one.</summary>
    public void OnLevelSelected(LevelData? levelData)
    {
        // Refuse gives null when the level may be played, which leads to the default. The second
        // case matches any refusal, so the one that sends the player back has to come first.
        switch (QuotesProgress.Now.Refuse(levelData?.GameLevelNumber))
        {
            case { SendsBack: true } refusal:
                PopupManager.Instance.Show(PageId.BackToMainGameTipPopup, [() => Hide(false), refusal.Message, levelData is null]);
                break;
            case { } refusal:
                MsgBox.Toast(refusal.Message);
                break;
            default:
                Log.Info(LogTag, $"地图页面选择的关卡:{levelData?.GameLevelNumber}");
                ScreenManager.Instance.ForceShow(
                    PageId.GamePage, new GameParameters { Category = GameCategory.Quotes, Data = levelData, Source = Id });
                PopupManager.Instance.Hide(Id);
                break;
        }
    }

    void PrepareAhead()
    {
        // Once IsFirstShow has a value the work is left to GotoLevelMap, which polls for the same
        // load.
        if (IsFirstShow is not null)
        {
            Log.Info(LogTag, "名言关卡数据加载完成,但是已初始化");
            return;
        }

        Log.Info(LogTag, "名言关卡数据加载完成,初始化地图...");
        CreateLevelMapData();
    }

    IEnumerator<Wait> GotoLevelMap(bool forceRenew)
    {
        while (!Levels.LoadLevelsCompleted)
            yield return Wait.Seconds(LoadingPoll);
        CreateLevelMapData();
        var count = Levels.LevelDictionary.Count;
        // Capped at the number of levels: 520 passed out of 500 reads 500 / 500.
        progressText.Text = $"{Math.Min(UserInfo.Instance.PassedQuoteLevelNum, count)} / {count}";

        // The show does its own scrolling, to the passed level rather than the current one, and
        // does not go through OnEntered, so no guide starts.
        if (forceRenew)
            yield return Wait.For(GotoSpecialLevel(0, OnEntered));
        else
            StartCoroutine(LevelChangeAnim(data.Gift), runOnGlobal: true);
    }

    void OnEntered()
    {
        ShowBackgrounds();
        if (!SeenGuides.HasTipQuotesMapOperateGuide && UserInfo.Instance.PassedQuoteLevelNum <= 0)
            FirstEnterGuide();
    }

    /// <summary>
    /// Called from both PrepareAhead and GotoLevelMap; the flag keeps the second call from filling
    /// the list and subscribing the handlers twice.
    /// </summary>
    void CreateLevelMapData()
    {
        if (!isFirstUpdatePackLevel)
            return;
        isFirstUpdatePackLevel = false;
        Log.Info(LogTag, "正在准备关卡地图数据...");

        List<LevelData> levels = [.. Levels.PackInfos.SelectMany(pack => pack.Levels)];
        // With three templates, sections 0 to 3 take pools 0, 1, 2 and 0. The closing entry is a
        // List and not an array, which is how SetUp recognises the end of the map.
        List<(object? Data, ObjPool Pool)> entries =
        [
            .. QuotesTrail.Sections(levels)
                .Select((section, k) => (section, quotesLevelItemUIPool[k % ConfigHelper.Instance.LevelMapSubMapTemplateNum])),
            (new List<LevelData>(), quotesLevelItemUIPool[^1]),
        ];
        entries.Reverse();

        var provider = new LoopScrollDataProvider();
        provider.SetData(entries);
        loopVerticalScrollRect.Initial(provider);
        Log.Info(LogTag, $"levelMapScrollRectViewBottom:{levelMapScrollRectViewBottom}");
        loopVerticalScrollRect.onViewGameObjectChanged += OnViewChanged;
        loopVerticalScrollRect.Scrolled += loopVerticalScrollRect.CheckViewGameObjectChanged;
        Log.Info(LogTag, $"准备关卡地图数据完成,关卡总数:{levels.Count}");
    }
}
