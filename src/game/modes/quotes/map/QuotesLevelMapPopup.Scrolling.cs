namespace Quillory;

// Bringing a level into view, and following what is in view.
public sealed partial class QuotesLevelMapPopup
{
    const int FirstLevelNum = 1;
    const int FirstUpperSlot = 4;
    const float Nudge = 5;
    const float OverlayViewBottom = 243;

    /// <summary>In world units, as is the bottom of the band in which a level counts as visible.</summary>
    const float LevelMapScrollRectViewTop = 55;

    float levelMapScrollRectViewBottom = -LevelMapScrollRectViewTop;
    bool scrollShowAnimBgFlag;
    bool isCurrentLevelAway;

    public void ShowSubMapAnimBg(bool show)
    {
        foreach (var subMap in SubMaps)
            subMap.ShowBgAnim(show);
    }

    public void ShowSubMapBtnAnim(bool show)
    {
        foreach (var subMap in SubMaps)
            subMap.ButtonAnim(show);
    }

    /// <summary>The level's slot within its sub-map, counted from 1; -1 when that is not in the list just now.</summary>
    public int GetLevelButtonPosition(int levelNum) => SubMaps.SelectMany(subMap => subMap.Slots.Index())
        .Where(slot => slot.Item.Shows(levelNum, asGift: false)).Select(slot => slot.Index + 1).FirstOrDefault(-1);

    /// <summary>Level 0 is the current one. The list is filled and placed within one frame, so that it is never seen to jump.</summary>
    IEnumerator<Wait> GotoSpecialLevel(int levelNum, Action callBack, bool fromGoToCurBtn = false)
    {
        yield return Wait.Frame;
        var level = levelNum == 0 ? Levels.GetCurrentLevel() : levelNum;
        Log.Info(LogTag, $"定位到指定关卡:{level}");
        loopVerticalScrollRect.Show(QuotesTrail.SectionOf(level), _ =>
        {
            DealScroll(level, fromGoToCurBtn);
            loopVerticalScrollRect.CheckViewGameObjectChanged();
            isPlaced = true;
            callBack();
        });
    }

    void DealScroll(int level, bool fromGoToCurBtn)
    {
        var perCategory = QuotesProgress.Now.LevelsPerCategory;
        if (level > Levels.MaxLevelNumber - perCategory)
        {
            Scroll(Nudge);
            return;
        }

        if (level <= perCategory || fromGoToCurBtn)
            Scroll(-Nudge);
        if (!fromGoToCurBtn && GetLevelButtonPosition(level) >= FirstUpperSlot)
            Scroll(-QuotesLevelMapUI.Height / 2);
    }

    void Scroll(float distance)
    {
        loopVerticalScrollRect.Movement = ScrollMovement.Elastic;
        loopVerticalScrollRect.Scroll(new(0, distance));
        Log.Info(LogTag, $"移动距离:{distance}");
    }

    void ShowBackgrounds()
    {
        ShowSubMapAnimBg(true);
        scrollShowAnimBgFlag = true;
    }

    void OnViewChanged(List<Node> subMaps)
    {
        if (scrollShowAnimBgFlag)
            ShowSubMapAnimBg(true);
        if (subMaps.Count == 0)
            return;

        var inView = subMaps.SelectMany(cell => cell.Get<QuotesLevelMapUI>()?.Slots ?? [])
            .Where(slot => slot.Node.WorldPosition.Y is var y and < LevelMapScrollRectViewTop && y >= levelMapScrollRectViewBottom)
            .Select(slot => slot.Data?.GameLevelNumber).OfType<int>().ToList();
        if (inView.Count > 0)
        {
            var isAtAnEnd = inView[0] == FirstLevelNum || inView[^1] == Levels.MaxLevelNumber;
            loopVerticalScrollRect.Movement = isAtAnEnd ? ScrollMovement.Clamped : ScrollMovement.Elastic;
        }

        // Only on a change: this runs in every frame of a scroll, and each call starts the button's fade anew.
        if (isCurrentLevelAway != !inView.Contains(Levels.GetCurrentLevel()))
            gotoCurrentLevelButton.SetActive(isCurrentLevelAway = !isCurrentLevelAway, true);
    }
}
