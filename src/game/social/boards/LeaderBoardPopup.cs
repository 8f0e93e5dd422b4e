/*
 * Fills the leaderboard dialog and keeps it in step with the selected tab. Opening the popup,
 * changing tab, logging in, retrying and a saved profile edit lead to Reload, which replaces the
 * running routine with a Load of the current type. Load shows the login notice, or a mask while it
 * polls LeaderBoardManager, and ends in Display or the failure notice. Rows come from a pool and
 * go back to it before each redraw and on hiding.
 */
namespace Quillory;

/// <summary>The global, weekly and friends boards under three tabs, with the player's own row pinned below.</summary>
public sealed partial class LeaderBoardPopup : Popup
{
    const int PoolSize = 10;
    const int DaysInWeek = 7;
    const float CachedDelay = 0.3f;
    const float LoadingPoll = 0.5f;

    LeaderboardType currentLeaderboardType = LeaderboardType.Weekly;
    ObjPool? itemPool;
    Routine? load;

    public override string Id => PageId.LeaderboardPopup;

    public override bool EnableShowAd => false;

    static LeaderBoardManager Boards => LeaderBoardManager.Instance;

    static UserInfo Player => UserInfo.Instance;

    /// <summary>
    /// Created on first use, since a field initialiser could not refer to scrollRect or Id.
    /// </summary>
    ObjPool Pool => itemPool ??= new(() => new LeaderBoardItemUI(), PoolSize, ObjPool.CreatePoolContainer(scrollRect, Id + "Pool"));

    public override void Initialize()
    {
        base.Initialize();
        foreach (var (type, tab) in tabs)
            tab.Initial(() => Select(type));
        // Has to follow the loop, because Initial leaves each tab unselected.
        tabs[currentLeaderboardType].SetStatus(true);
        facebookButton.AddListener(() => CommHelper.LoginFaceBook(isAutoLogin: false, _ => Reload()));
        retryButton.AddListener(Reload);
        bottomContianer.AddListener(EditProfile);
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        // Sunday is 0 in DayOfWeek, so it gives 7 days, Monday 6 and Saturday 1; the count never
        // reaches 0.
        var daysLeft = DaysInWeek - (int)CommHelper.Today.DayOfWeek;
        dayText.Text = $"{daysLeft} Day{(daysLeft < 2 ? "" : "s")} Left";
        Reload();
    }

    public override void BeforeHide()
    {
        base.BeforeHide();
        // Stopped before the rows go back, so that a pending load cannot fill the list of a hidden
        // popup.
        StopRoutine(load);
        LoadingMaskLayer.Instance.Hide();
        Pool.ReturnAllObjectsToPool();
        CacheHelper.Instance.DestroyHeadImage(PlayerAvatar.CacheModule);
    }

    void Select(LeaderboardType selected)
    {
        currentLeaderboardType = selected;
        foreach (var (type, tab) in tabs)
            tab.SetStatus(type == selected);
        Reload();
    }

    // One load at a time, so a board that arrives late can never appear under another's tab.
    void Reload()
    {
        StopRoutine(load);
        // A login or profile callback can arrive after the popup has closed; then nothing is
        // started.
        if (IsActive)
            load = StartRoutine(Load(currentLeaderboardType));
    }

    IEnumerator<Wait> Load(LeaderboardType type)
    {
        scoreText.Text = $"{Player.GameContext.ScoreInThisWeek}";
        firstTimeTipMsgContainer.SetShown(false);
        if (type == LeaderboardType.Friends && !Player.LoginSuccess)
        {
            ShowOnly(friendsLeaderboardBlankContainer);
            yield break;
        }

        ShowOnly(maskLayerContainer);
        // Comes after ShowOnly, which hides the mask layer as its first step.
        LoadingMaskLayer.Instance.Show(maskLayerContainer);
        yield return Wait.Frame;
        if (Boards.HasData(type))
            yield return Wait.Seconds(CachedDelay);
        else
            Boards.LoadData(type);
        // Skipped at once for a board that was already loaded. If both answers are true, the data
        // wins over the failure below.
        while (!Boards.HasData(type) && !Boards.HasFailed(type))
            yield return Wait.Seconds(LoadingPoll);

        if (Boards.HasData(type))
            Display(type);
        else
            ShowOnly(failureContainer);
    }

    void Display(LeaderboardType type)
    {
        var (rows, mine, rankText) = Boards.GetData(type);
        Pool.ReturnAllObjectsToPool();
        mineItem.Initial(mine, MedalOf(mine), rankText);
        foreach (var row in rows)
            Pool.GetObject<LeaderBoardItemUI>(scrollRect.Content).Initial(row, MedalOf(row));
        // ShowOnly would hide the mask immediately, so the board is switched on beside it and
        // handed to Lift.
        board.SetShown(true);
        scrollRect.ScrollToStart();
        LoadingMaskLayer.Instance.Lift(board);

        // The flag is read before it is set, so the tip appears with the first board displayed and
        // the next load hides it.
        firstTimeTipMsgContainer.SetShown(!Player.GuidContext.HasDisplayLeaderboard);
        Player.GuidContext.HasDisplayLeaderboard = true;
    }

    /// <summary>
    /// A rank alone earns no medal: rank 1 with a score of 0 gives null.
    /// </summary>
    static Sprite? MedalOf(LeaderBoardEntity row) => row.Score > 0 ? BoardRow.MedalFor(row.Rank) : null;

    void ShowOnly(Element area)
    {
        LoadingMaskLayer.Instance.Hide();
        foreach (var candidate in areas.Children)
            candidate.Active = candidate == area.Node;
    }

    void EditProfile()
    {
        firstTimeTipMsgContainer.SetShown(false);

        // Shown on top: in the queue it would wait until this popup had closed.
        PopupManager.Instance.Show(PageId.EditProfilePopup, (cancelled, _) =>
        {
            if (!cancelled)
                Reload();
        });
    }
}
