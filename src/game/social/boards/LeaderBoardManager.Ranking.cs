namespace Quillory;

// The player's place on a board. The stored rows lag behind the game, so the local score counts.
public sealed partial class LeaderBoardManager
{
    const int NearTheBoard = 5000;
    const int NoRank = -1;

    /// <summary>Copies of the rows, with the player if the score is enough; the player's row; and its rank as text.</summary>
    public (List<LeaderBoardEntity> Rows, LeaderBoardEntity Mine, string RankText) GetData(LeaderboardType type)
    {
        var board = boards[type];
        var score = type == LeaderboardType.Weekly ? Player.GameContext.ScoreInThisWeek : Player.GameScore;
        var rows = Rank(board.Data, score);

        var listed = rows.Find(CommHelper.IsMe);
        if (listed is not null)
            ResetPersonalInfo(listed);

        // On the day that the week turns, a place in the list is not the player's to claim.
        var mine = Player.GameContext.IsResetDataInToday ? null : listed;
        var rankText = mine is { Score: > 0 } ? $"{mine.Rank}" : ThresholdText(board, score);
        Log.Info(LogTag, "我的名次:" + rankText);
        return (rows, mine ?? ConvertMyInfo(score, NoRank), rankText);
    }

    public bool InLeaderBoard(int score) => HasData(LeaderboardType.Global)
        && boards[LeaderboardType.Global].Data is [.., var last] && score >= (long)last.Score - NearTheBoard;

    public LeaderBoardEntity ConvertMyInfo(int score, int rank)
    {
        var row = RowOf(Player.ToFirebaseEntity(), rank);
        (row.Name, row.Score) = (Player.Name, score);
        return row;
    }

    public void ResetPersonalInfo(LeaderBoardEntity row)
    {
        if (Player.UserName.Length > 0)
            row.Name = Player.UserName;
        (row.HeadImage, row.Level, row.Coins) = (Player.HeadImage, Player.PassedLevel, Player.Coins);
    }

    static LeaderBoardEntity RowOf(FirebaseEntity record, int rank) => new()
    {
        UserId = record.Id,
        AccountType = record.AccountType,
        Name = record.Name,
        HeadImage = record.HeadImage,
        Score = Balance.Valid(record.GameScore),
        Level = Balance.Valid(record.PassedLevel),
        Coins = Balance.Valid(record.Coins),
        Rank = rank,
    };

    static string ThresholdText(Context board, int score) => score <= 0
        ? ""
        : board.Thresholds.OrderByDescending(entry => entry.Key).FirstOrDefault(entry => entry.Key <= score).Value ?? "";

    List<LeaderBoardEntity> Rank(List<LeaderBoardEntity> stored, int myScore)
    {
        // A board from before the login lists the player under the device's id, which would now pass for a rival.
        var rows = stored.Where(row => row.UserId != Player.UserId || CommHelper.IsMe(row)).Select(row => row.Copy()).ToList();
        if (rows.Find(CommHelper.IsMe) is { } mine)
        {
            mine.Score = Math.Max(mine.Score, myScore);
        }
        else if (rows is [.., var last] && myScore >= last.Score)
        {
            Log.Info(LogTag, "我的分数可以进入排行榜");
            rows.Add(ConvertMyInfo(myScore, NoRank));
        }

        rows = [.. rows.OrderByDescending(row => row.Score)];
        foreach (var (index, row) in rows.Index())
            row.Rank = index + 1;
        return rows;
    }
}
