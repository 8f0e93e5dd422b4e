/*
 * Keeps the competition's rows and refreshes them from the database through callbacks. RenewData
 * asks for members when the list holds none, and otherwise goes straight to the scores. Once
 * scores arrive, RenewDataCompleted ranks the rows, lets a Completed competition confirm its end
 * and raises AfterRenewData. LoadDataStatus guards the chain: each exit has to set LoadCompleted
 * or Error, because IsLoading turns further refreshes away.
 */
namespace Quillory;

// Who is on the board, and its refresh: members, then their scores, then their profiles.
public sealed partial class GroupLeaderboardManager
{
    public const int VirtualUserCount = 10;

    // The rivals and the player.
    const int RowsWithoutMembers = VirtualUserCount + 1;

    /// <summary>
    /// The player's row, cached. It must be set to null whenever that row leaves the list, or Mine
    /// would keep updating a row that is not on the board.
    /// </summary>
    GroupLeaderBoardEntity? mine;

    public event Action? AfterRenewData;

    /// <summary>Takes (old rank, new rank).</summary>
    public event Action<int, int>? AfterRankChanged;

    public List<GroupLeaderBoardEntity> LeaderBoardList { get; private set; } = [];

    public LoadingStatus LoadDataStatus { get; private set; }

    public bool IsLoading => LoadDataStatus == LoadingStatus.Loading;

    /// <summary>
    /// Ten rivals and the player make 11 rows, so 11 or fewer means that no other member is certain
    /// to be there, while 12 means at least one is.
    /// </summary>
    public bool NeedReloadUserList => LeaderBoardList.Count <= RowsWithoutMembers;

    public string UserPath => $"GroupLeaderboard/{Path}/Users";

    public string DataPath => $"GroupLeaderboard/{Path}/Data";

    /// <summary>The player's row, brought up to date. Reading it puts the player on the board.</summary>
    public GroupLeaderBoardEntity Mine
    {
        get
        {
            // Tries the cached row, then a row in the list that belongs to the player, such as one
            // from a save, and only then appends a new one.
            mine ??= LeaderBoardList.Find(CommHelper.IsMe) ?? AddMine();
            (mine.Name, mine.Image, mine.Score) = (Player.Name, Player.HeadImage, Context.Score);
            return mine;
        }
    }

    /// <summary>The board, freshly ranked.</summary>
    public List<GroupLeaderBoardEntity> GetData()
    {
        Order();
        return LeaderBoardList;
    }

    /// <summary>Refreshes a board that is empty or stale, and answers whether it was.</summary>
    public bool CheckNeedRenew()
    {
        // A context that was never refreshed holds the default date, which lies far enough back to
        // count as stale.
        var isDue = LeaderBoardList.Count == 0 || (CommHelper.Now - Context.LasRenewTime).TotalMinutes >= Rules.RenewInterval;
        if (isDue)
            RenewData();
        return isDue;
    }

    public void RenewData()
    {
        if (IsLoading)
        {
            Log.Info(LogTag, "数据正在加载中");
            return;
        }

        LoadDataStatus = LoadingStatus.Loading;
        Log.Info(LogTag, "正在更新分组排行榜数据...");
        if (NeedReloadUserList)
            QueryUsers();
        else
            QueryDataFromCloud(needRenewBasicInfo: Context.Status == GroupLeaderBoardStatus.Started);
    }

    GroupLeaderBoardEntity AddMine()
    {
        Log.Info(LogTag, "添加我的信息");
        LeaderBoardList.Add(new() { Id = Player.GetKey() });
        return LeaderBoardList[^1];
    }

    void ClearBoard()
    {
        LeaderBoardList.Clear();
        mine = null;
    }

    void QueryUsers()
    {
        Log.Info(LogTag, "正在从后台加载符合要求的用户...");
        Database.GetGroudLeaderboardUsers(UserPath, members =>
        {
            if (members is null or [])
            {
                LoadDataStatus = LoadingStatus.Error;
                return;
            }

            // With TotalUsers at 50 the limit is 39: 39 members, 10 rivals and the player fill the
            // board.
            var limit = Rules.TotalUsers - RowsWithoutMembers;
            // Cleared only now that members have arrived, so a failed query leaves the old rows in
            // place. The player's row returns when Mine is next read.
            ClearBoard();
            LeaderBoardList.AddRange(members
                .Where(member => member.Id != Player.GetKey() && member.Id != Player.UserId)
                .OrderByDescending(member => member.StartTime)
                .Take(limit)
                .Select(member => new GroupLeaderBoardEntity { Id = member.Id, Name = member.Name, Image = member.Image }));
            Log.Info(LogTag, $"从后台获取分组排行榜列表找到满足条件用户数:{LeaderBoardList.Count},上限:{limit}");
            AddVirtualUser(VirtualUserCount);
            // The members came with names and pictures, so their profiles need no second query.
            QueryDataFromCloud(needRenewBasicInfo: false);
        });
    }

    void AddVirtualUser(int count)
    {
        var rivals = VirtualRivals.Create(count, [.. CacheHelper.Instance.GetInnerHeaImages().Select(avatar => avatar.Name)]);
        LeaderBoardList.AddRange(rivals);
        Log.Info(LogTag, $"增加了{rivals.Count}个虚拟用户");
    }

    void QueryDataFromCloud(bool needRenewBasicInfo)
    {
        // Rivals have no score in the cloud, and the player's own comes from Context, so neither
        // is asked for.
        var ids = LeaderBoardList.Where(row => !row.IsVirtual && !CommHelper.IsMe(row)).Select(row => row.Id).ToList();
        if (ids.Count == 0)
        {
            Log.Error(LogTag, "排行榜用户列表为空");
            LoadDataStatus = LoadingStatus.Error;
            return;
        }

        Log.Info(LogTag, $"正在从后台加载用户分数,用户数:{LeaderBoardList.Count},用户Id:{string.Join(",", ids)}");
        var asked = CommHelper.Now;
        Database.QueryGroupLeaderboardScore(DataPath, ids, scores =>
        {
            var seconds = Math.Round((CommHelper.Now - asked).TotalSeconds, 2);

            // An empty answer is no failure: nobody has scored yet.
            if (scores is null)
            {
                Log.Warn(LogTag, $"从后台加载用户分数失败,耗时{seconds}s");
                LoadDataStatus = LoadingStatus.Error;
                return;
            }

            Log.Info(LogTag, $"从后台加载用户分数返回了{scores.Count}条记录,耗时{seconds}s");
            TakeScores(scores);
            // Ranking needs only the scores, so the refresh completes without waiting for this
            // answer. A failure passes an empty set, which leaves names and pictures as they are.
            if (needRenewBasicInfo)
                Database.QueryUserInfo(ids, TakeProfiles, failed: () => TakeProfiles([]));
            RenewDataCompleted();
        });
    }

    void TakeScores(Dictionary<string, int> scores)
    {
        foreach (var row in LeaderBoardList.Where(row => !row.IsVirtual))
            row.Score = scores.GetValueOrDefault(row.Id, row.Score);
        // The hours passed are held between 1 and ValidTime: 20 minutes count as 1 hour, and 30
        // hours under a ValidTime of 24 count as 24.
        VirtualRivals.Grow(LeaderBoardList, Math.Min(Math.Max((CommHelper.Now - Context.BeginTime).TotalHours, 1), Rules.ValidTime));
    }

    void TakeProfiles(Dictionary<string, FirebaseEntity> records)
    {
        if (records.Count == 0)
        {
            Log.Warn(LogTag, "从后台加载用户基础信息失败");
            return;
        }

        Log.Info(LogTag, $"从后台加载用户基础信息返回了{records.Count}条记录");
        foreach (var row in LeaderBoardList)
        {
            var record = records.GetValueOrDefault(row.Id);
            row.Name = record?.Name is { Length: > 0 } name ? name : row.Name;
            row.Image = record?.HeadImage is { Length: > 0 } image ? image : row.Image;
        }
    }

    void RenewDataCompleted()
    {
        (Context.LasRenewTime, LoadDataStatus) = (CommHelper.Now, LoadingStatus.LoadCompleted);
        // The rank must be settled before ConfirmEnd, since the prize is chosen by Context.MyRank.
        // The status has already left Loading, so a handler of AfterRenewData may start another
        // refresh.
        Order();
        if (Context.Status == GroupLeaderBoardStatus.Completed)
            ConfirmEnd();
        AfterRenewData?.Invoke();
    }

    // The sort is stable, so whoever had a score first keeps the better rank.
    void Order()
    {
        // Reading Mine here also puts the player on the board before the sort; without that the
        // row would get no rank.
        var (oldRank, me) = (Context.MyRank, Mine);
        // Scores of 50, 80 and 50 become ranks 2, 1 and 3. This makes a new list, so a reference
        // taken earlier keeps the old order.
        LeaderBoardList = [.. LeaderBoardList.OrderByDescending(row => row.Score)];
        foreach (var (index, row) in LeaderBoardList.Index())
            row.Rank = index + 1;

        Context.MyRank = me.Rank;
        if (me.Rank != oldRank && AfterRankChanged is not null)
        {
            Log.Info(LogTag, $"我的图像:{me.Image},排名:{me.Rank},名次上升:{oldRank - me.Rank}");
            AfterRankChanged(oldRank, me.Rank);
        }
        Log.Info(LogTag, $"排行榜总人数:{LeaderBoardList.Count},我的当前排名:{me.Rank},起始关卡:{Context.BeginLevel},当前分数:{Context.Score}");
    }
}
