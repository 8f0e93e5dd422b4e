namespace Quillory;

public sealed partial class LeaderBoardManager
{
    /// <summary>The state of one board.</summary>
    public sealed class Context
    {
        public bool LoadDataSuccess { get; private set; }

        public bool LoadStageThresholdSuccess { get; private set; }

        public LoadingStatus Status { get; set; }

        /// <summary>The rows of the last load that brought any; a new load leaves them until it does.</summary>
        public List<LeaderBoardEntity> Data { get; private set; } = [];

        /// <summary>The rank text that a score earns.</summary>
        public Dictionary<int, string> Thresholds { get; } = [];

        public DateTime LastRenewTime { get; private set; }

        public void Reset()
        {
            (Status, LoadDataSuccess, LoadStageThresholdSuccess) = (LoadingStatus.Initial, false, false);
            Thresholds.Clear();
        }

        /// <summary>As new: the rows were another account's, with its rank among them.</summary>
        public void Forget()
        {
            Reset();
            Data = [];
        }

        public void SetData(List<LeaderBoardEntity>? rows)
        {
            if (rows is null or [])
                return;

            (Data, LoadDataSuccess) = (rows, true);
            foreach (var row in rows)
                Thresholds.TryAdd(row.Score, $"{row.Rank}");
            CheckStatus();
        }

        public void SetThreshold(Dictionary<int, string>? map)
        {
            foreach (var (score, text) in map ?? [])
                Thresholds.TryAdd(score, text);
            LoadStageThresholdSuccess = true;
            CheckStatus();
        }

        public void CheckStatus()
        {
            if (Status == LoadingStatus.Loading && LoadDataSuccess && LoadStageThresholdSuccess)
                (Status, LastRenewTime) = (LoadingStatus.LoadCompleted, CommHelper.Now);
        }
    }
}
