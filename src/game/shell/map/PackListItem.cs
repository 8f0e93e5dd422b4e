/*
 * Shows a pack's header and, while the cell is open, the levels of one of its categories. Renew
 * fills the header from the pack and the player's progress. A tap goes through ExpandContent,
 * which expands or collapses an unlocked pack, and BeforeExpand has SelectCategory borrow rows and
 * cells from the two pools. One list holds what was borrowed until a fold, a removal or another
 * selection returns it.
 */
namespace Quillory;

/// <summary>One pack on the map: a header that unfolds into the pack's levels. Cells and rows come from the map's pools.</summary>
public sealed partial class PackListItem(ObjPool levelItemPool, ObjPool levelItemBgPool) : ExpandableListItem<PackInfo>
{
    const string LogTag = nameof(PackListItem);
    const float FoldSeconds = 0.2f;
    const float LockedAlpha = 0.45f;

    readonly List<Element> borrowed = [];
    Routine? folding;

    public PackInfo Data { get; private set; } = new();

    static int PassedLevel => UserInfo.Instance.PassedLevel;

    /// <summary>
    /// Opens once the level before the pack is passed: a pack that starts at 21 is locked at 19
    /// passed levels and open at 20.
    /// </summary>
    public static bool IsLock(PackInfo pack) => PassedLevel < pack.StartLevelNumber - 1;

    public static bool IsLock(CategoryInfo category) => PassedLevel < category.LevelDatas[0].GameLevelNumber - 1;

    public static bool IsCompleted(PackInfo pack) => PassedLevel >= pack.EndLevelNumber;

    /// <summary>
    /// A pack of levels 21 to 40 is active while 20 to 39 levels are passed.
    /// </summary>
    public static bool IsActive(PackInfo pack) => !IsCompleted(pack) && !IsLock(pack);

    /// <summary>
    /// The tap listener reads Data only when it runs, so it acts on the pack last given to Renew.
    /// </summary>
    public override void Initialize(PackInfo data)
    {
        Data = data;
        button.AddListener(() => ExpandContent(autoScroll: false));
        SetFoldStatus();
    }

    public override void Initialize() => SetFoldStatus();

    public override void Renew(PackInfo data)
    {
        Data = data;
        packNameText.Text = data.PackName.ToUpperInvariant();
        levelRangeText.Text = $"{data.StartLevelNumber} - {data.EndLevelNumber}";
        categoryNameText.Text = data.CategoryInfos[0].DisplayName;
        picture.Faded(IsLock(data) ? LockedAlpha : 1).Sprite = ThemeReachedAt(data.StartLevelNumber)?.Thumbnail;
        packNameText.Color = IsLock(data) ? Palette.Secondary : Palette.Ink;
        button.Interactable = !IsLock(data);
        lockedIcon.SetShown(IsLock(data));
        completedIcon.SetShown(IsCompleted(data));
        activeIcon.SetShown(IsActive(data));
        categoryContainer.SetShown(IsExpanded);
        // An open cell has to rebuild its levels, as those it shows were made from the earlier
        // data.
        if (IsExpanded)
            BeforeExpand();
    }

    /// <summary>
    /// Holds the right height only after SelectCategory has made the rows and rebuilt their layout.
    /// </summary>
    public override float GetExpandHeigh() => levelListContent.Node.Height;

    public override void BeforeExpand() => SelectCategory(0);

    public override void Removed()
    {
        base.Removed();
        Fold();
    }

    public override void Collapse(bool expandNewItem, bool playAnim)
    {
        base.Collapse(expandNewItem, playAnim);
        // The levels stay in place for FoldSeconds while the cell closes, and only then return to
        // the pools.
        folding = Delay(FoldSeconds, Fold);
    }

    public void ExpandContent(bool autoScroll)
    {
        Log.DebugLog(LogTag, $"点击章节[{Data.PackName}]");
        if (IsLock(Data))
            return;
        if (IsExpanded)
            Collapse(expandNewItem: false, playAnim: true);
        else
            Expand(autoScroll);
    }

    public void SelectCategory(int n)
    {
        // A fold still waiting from Collapse would otherwise hide the area and return the new
        // rows.
        StopRoutine(folding);
        SetOpenStatus();
        Log.DebugLog(LogTag, $"选择章节[{Data.PackageIndex}]-小节[{n}]");
        CreateLevelItems(n);
        levelListContent.Node.RebuildLayout();
    }

    public void SetFoldStatus() => (headerBkg.Sprite, categoryContainer.Active) = (Look.Card, false);

    public void SetOpenStatus() => (headerBkg.Sprite, categoryContainer.Active) = (Look.GoldCard, true);

    /// <summary>
    /// Takes the last match in list order. With unlock levels 0, 20 and 40, level 21 gets the theme
    /// of 20, but level 20 still gets that of 0. Null if none matches.
    /// </summary>
    static Theme? ThemeReachedAt(int level) => ThemeManager.Instance.Themes.LastOrDefault(theme => theme.UnlockLevel < level);

    static void Play(LevelData level)
    {
        Log.Info(LogTag, $"选择了关卡{level.GameLevelNumber}");
        if (ScreenManager.Instance.CurrentScreenId == PageId.GamePage)
            EventManager.Instance.SendEvent(EventId.StopGamePlayPageRenewUI);
        ScreenManager.Instance.ForceShow(PageId.GamePage, new GameParameters { Data = level, Source = PageId.LevelMapPopup });
        PopupManager.Instance.Hide(PageId.LevelMapPopup);
    }

    void CreateLevelItems(int category)
    {
        ReturnLevelItems();
        var levels = Data.CategoryInfos[category].LevelDatas;
        // If a row held 5, 12 levels would make rows of 5, 5 and 2.
        foreach (var rowOfLevels in levels.Chunk(LevelListItem.PerRow))
        {
            var row = levelItemBgPool.GetObject<Image>(levelListContent);
            borrowed.Add(row);
            foreach (var level in rowOfLevels)
            {
                var cell = levelItemPool.GetObject<LevelListItem>(row);
                borrowed.Add(cell);
                cell.Initial(level, row);
                cell.OnLevelItemSelected = Play;
            }
        }

        Log.DebugLog(LogTag, $"创建小节[{category}]的关卡,关卡数:{levels.Count}");
    }

    void Fold()
    {
        SetFoldStatus();
        ReturnLevelItems();
    }

    void ReturnLevelItems()
    {
        // With nothing borrowed this does nothing, so folding a cell that is already folded is
        // allowed.
        borrowed.ForEach(ObjPool.ReturnObjectToPool);
        borrowed.Clear();
    }
}
