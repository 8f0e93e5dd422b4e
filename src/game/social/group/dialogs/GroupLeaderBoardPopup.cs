/*
 * Shows the board and keeps it current while the popup is open. BeforeShow writes the standing at
 * once, subscribes to the league's renewals and calls Renew, which restarts the display routine.
 * That routine waits for a load only when there is no earlier board, then Display fills the rows
 * and the profile guide may follow. BeforeHide undoes the subscription, the routine and the mask.
 */
namespace Quillory;

/// <summary>The league's board, with the player's standing above it and the player's row pinned below.</summary>
public sealed partial class GroupLeaderBoardPopup : Popup
{
    const string LogTag = PageId.GroupLeaderboardPopup;
    const int PoolSize = 20;
    const int LastGrandPrize = 3;
    const float LoadingPoll = 1;

    readonly List<GroupLeaderBoardItemUI> rows = [];
    ObjPool? itemPool;
    Routine? display;

    public override string Id => PageId.GroupLeaderboardPopup;

    public override bool EnableShowAd => false;

    static GroupLeaderboardManager League => GroupLeaderboardManager.Instance;

    static bool IsCompleted => League.Context.Status == GroupLeaderBoardStatus.Completed;

    /// <summary>
    /// The list must be longer than the number of virtual users to count as a board; a list of just
    /// that length doesn't.
    /// </summary>
    static bool HasBoard => League.LeaderBoardList.Count > GroupLeaderboardManager.VirtualUserCount;

    /// <summary>
    /// Created on first use, since a field initializer couldn't refer to scrollRect or Id.
    /// </summary>
    ObjPool Pool =>
        itemPool ??= new(() => new GroupLeaderBoardItemUI(), PoolSize, ObjPool.CreatePoolContainer(scrollRect, Id + "Pool"));

    public override void Initialize()
    {
        base.Initialize();
        mine.MyImage.AddListener(EditProfile);
    }

    public override void BeforeFirstShow()
    {
        League.OverAction += () =>
        {
            // Added once and kept while the popup is hidden. Without a reward, the board stays
            // open when the competition ends.
            if (League.Context.HasReward)
                Hide(false);
        };
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        // Subscribed before CheckNeedRenew, so that a renewal raised during that call isn't
        // missed. BeforeHide removes it; otherwise each show would add another handler.
        League.AfterRenewData += Renew;
        ShowStanding();
        if (!IsCompleted)
            timer.Control.SetValue(Id, League.Context.EndTime, timer.Control.SetDefaultValue);
        League.CheckNeedRenew();
        Renew();
    }

    public override void BeforeHide()
    {
        base.BeforeHide();
        League.AfterRenewData -= Renew;
        StopRoutine(display);
        // The routine may have been stopped while it waited, before it could lift the mask itself.
        LoadingMaskLayer.Instance.Hide();
    }

    /// <summary>
    /// The small ring marks a refresh behind a board that is already on show; without a board the
    /// mask takes its place.
    /// </summary>
    protected override void OnFrame() => loadingImage.SetShown(League.IsLoading && HasBoard);

    void Renew()
    {
        if (IsCompleted)
            timer.Control.SetDefaultValue();
        // Only one display routine may run, or an older one could fill the rows and open the guide
        // as well.
        StopRoutine(display);
        display = StartRoutine(DisplayOnceLoaded());
    }

    // A board from before is better than a mask, and the refresh renews it when it ends.
    IEnumerator<Wait> DisplayOnceLoaded()
    {
        if (League.IsLoading && !HasBoard)
        {
            LoadingMaskLayer.Instance.Show(maskLayerContainer);
            // Checked once a second, so the board can appear up to a second after loading ends,
            // unless AfterRenewData restarts the routine sooner.
            while (League.IsLoading)
                yield return Wait.Seconds(LoadingPoll);
        }
        Display(League.GetData());
        LoadingMaskLayer.Instance.Lift(scrollRect);

        // A frame later, so that the guide lies in front of this popup even while that is still opening.
        yield return Wait.Frame;
        GuideToProfile();
    }

    void Display(List<GroupLeaderBoardEntity> board)
    {
        aloneText.SetShown(!HasBoard);
        scrollRect.SetShown(board.Count > 0);
        if (board.Count == 0)
        {
            Log.Warn(LogTag, "分组排榜行数据为空");
            return;
        }

        ShowStanding();
        // With an unchanged count the rows are kept and just refilled. Going from 20 to 21 entries
        // returns all 20 to the pool and takes 21, so rows and board match one to one in the Zip
        // below.
        if (rows.Count == board.Count)
        {
            Log.Info(LogTag, "刷新界面");
        }
        else
        {
            Pool.ReturnAllObjectsToPool();
            rows.Clear();
            rows.AddRange(board.Select(_ => Pool.GetObject<GroupLeaderBoardItemUI>(scrollRect.Content)));
        }

        foreach (var (row, entity) in rows.Zip(board))
        {
            // A rank without a prize gives 0 coins, which hides the row's prize pill. A prize that
            // exists must hold at least one value, because First throws on an empty one.
            var coins = League.PrizeOf(entity.Rank)?.Values.First() ?? 0;
            var pile = Assets.Sprite(entity.Rank <= LastGrandPrize ? "Art/coins-3" : "Emoji/coin");
            row.Initial(entity, coins, BoardRow.MedalFor(entity.Rank), pile, entity.Rank);
        }
        scrollRect.ScrollToStart();
    }

    void ShowStanding()
    {
        var rank = League.Context.MyRank;
        (rankText.Text, scoreText.Text) = ($"{rank}", $"{League.Context.Score}");
        // Zero coins keep the prize pill hidden on the pinned row, so it needs no prize sprite.
        mine.Initial(League.Mine, 0, BoardRow.MedalFor(rank), null, rank);
    }

    void GuideToProfile()
    {
        var guides = UserInfo.Instance.GuidContext;
        if (guides.HasDisplayLeaderboard)
            return;

        // Set before the guide opens, so that a further renewal of the board doesn't open it
        // again.
        guides.HasDisplayLeaderboard = true;
        Log.Info(LogTag, "首次进入排行榜");
        PopupManager.Instance.Show(PageId.GuidPopup,
            new GuidParameters { GuidId = GuidId.GroupLeaderboardNickName, CloneObj = mine.MyImage, ClickAction = EditProfile });
    }

    /// <summary>
    /// Once an edit is confirmed, the header and pinned row are read again from the league, while
    /// each listed row redraws from the entity it already holds. Rank, prize and scroll position in
    /// the list stay as they are.
    /// </summary>
    void EditProfile() => PopupManager.Instance.Show(PageId.EditProfilePopup, (cancelled, _) =>
    {
        if (cancelled)
            return;

        ShowStanding();
        Log.Info(LogTag, "刷新界面");
        rows.ForEach(row => row.UpdateUI());
    });
}
