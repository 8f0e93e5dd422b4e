namespace Quillory;

/// <summary>Loads and holds the global, weekly and friends leaderboards. Nothing of it is saved.</summary>
public sealed partial class LeaderBoardManager : SingleInstanceBase<LeaderBoardManager>
{
    const string LogTag = nameof(LeaderBoardManager);
    const int ShownIdLength = 8;

    readonly Dictionary<LeaderboardType, Context> boards =
        Enum.GetValues<LeaderboardType>().ToDictionary(type => type, _ => new Context());

    static UserInfo Player => UserInfo.Instance;

    public bool HasData(LeaderboardType type) => boards[type].Status == LoadingStatus.LoadCompleted;

    /// <summary>The last load ended without rows; <see cref="LoadData"/> tries again.</summary>
    public bool HasFailed(LeaderboardType type) => boards[type].Status == LoadingStatus.Error;

    /// <summary>Drops every board of an account that the player has left; the next look loads them anew.</summary>
    public void ForgetAccount()
    {
        foreach (var board in boards.Values)
            board.Forget();
    }

    public void LoadData(LeaderboardType type)
    {
        if (boards[type].Status == LoadingStatus.Loading)
        {
            Log.Info(LogTag, $"[{type}]排行榜数据已在加载中...");
        }
        else if (type == LeaderboardType.Friends)
        {
            AskForFriends();
        }
        else
        {
            BeginLoad(type);
            if (!FireBaseManager.Instance.QueryLeaderBoard(type, LoadDataCompleted, LoadStageThresholdCompleted, () => EndLoad(type)))
                EndLoad(type);
        }
    }

    public void LoadFriendsData(List<AccountInfoEntity> friends)
    {
        BeginLoad(LeaderboardType.Friends);
        if (friends.Count == 0)
        {
            Log.Info(LogTag, "好友列表为空");
            CompleteFriends([ConvertMyInfo(Player.GameScore, 1)]);
            return;
        }

        FireBaseManager.Instance.QueryUserInfo(
            friends.Select(friend => CommHelper.Getkey(AccountType.Facebook, friend.Id ?? "")),
            records =>
            {
                records[Player.GetKey()] = Player.ToFirebaseEntity();
                var bestFirst = records.Values.OrderByDescending(record => Balance.Valid(record.GameScore));
                CompleteFriends([.. bestFirst.Select((record, index) => RowOf(record, index + 1))]);
            },
            failed: () => EndLoad(LeaderboardType.Friends));
    }

    public void LoadDataCompleted(LeaderboardType type, List<LeaderBoardEntity> rows)
    {
        foreach (var row in rows)
        {
            // The server's rows are taken as counts of the player's own kind: never below zero.
            (row.Score, row.Level, row.Coins) = (Balance.Valid(row.Score), Balance.Valid(row.Level), Balance.Valid(row.Coins));
            if (string.IsNullOrEmpty(row.Name))
                row.Name = StandInName(row);
            if (row.HeadImage is { Length: > 0 } picture && !picture.StartsWith(ResPath.InnerHeadImageNamePrefix))
                CommHelper.CheckHeadImageExists(row.UserId, picture, CommHelper.HeadImageSuffix);
        }

        var board = boards[type];
        board.SetData(rows);
        Log.Info(LogTag, $"加载[{type}]排行榜数据完成,总共{board.Data.Count}条记录,详情如下:" + string.Concat(board.Data.Select(
            row => $"\n[{row.UserId}({row.Name})]第{row.Rank}名,分数:{row.Score},等级:{row.Level},金币:{row.Coins}")));
    }

    public void LoadStageThresholdCompleted(LeaderboardType type, Dictionary<int, string>? thresholds)
    {
        Log.Info(LogTag, thresholds is { Count: > 0 }
            ? $"[{type}] has {thresholds.Count} thresholds"
            : $"排行榜[{type}]分段阈值数为空");
        boards[type].SetThreshold(thresholds);
    }

    /// <summary>No more is coming: a board that got its rows does without thresholds, and one that did not has failed.</summary>
    public void EndLoad(LeaderboardType type)
    {
        boards[type].SetThreshold(null);
        if (!HasData(type))
            boards[type].Status = LoadingStatus.Error;
    }

    static string StandInName(LeaderBoardEntity row) =>
        row.AccountType == AccountType.Facebook ? row.UserId : "ID" + string.Concat(row.UserId.TakeLast(ShownIdLength));

    void BeginLoad(LeaderboardType type)
    {
        boards[type].Reset();
        boards[type].Status = LoadingStatus.Loading;
    }

    void AskForFriends()
    {
        if (!Player.LoginSuccess)
        {
            Log.Info(LogTag, "好友排行榜数据必须登录后才可以加载");
            return;
        }

        // The board only starts loading once the list is here, and until then an old failure must not pass for this one's.
        if (HasFailed(LeaderboardType.Friends))
            boards[LeaderboardType.Friends].Reset();
        CommHelper.GetFriendsInGame();
    }

    void CompleteFriends(List<LeaderBoardEntity> rows)
    {
        LoadDataCompleted(LeaderboardType.Friends, rows);
        LoadStageThresholdCompleted(LeaderboardType.Friends, null);
    }
}
