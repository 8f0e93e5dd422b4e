using System.Text.Json.Serialization;

namespace Nimbro.Model;

/// <summary>A goal in stages that counts one kind of game event and pays a reward for each stage.</summary>
public class QuestEntity
{
    const string LogTag = "QuestsEntity";

    public QuestType QuestType { get; set; } = QuestType.Common;

    public string? Id { get; set; }

    public string? Name { get; set; }

    public string? Title { get; set; }

    public int TrigerId { get; set; }

    public string? HeadImageName { get; set; }

    public QuestStage StageDetail { get; set; } = new();

    /// <summary>What to do; "{0}" stands for a stage's goal.</summary>
    public string? Describe { get; set; }

    /// <summary>The lifetime of a timed quest, in hours.</summary>
    public int ValidTime { get; set; } = 2;

    [JsonConverter(typeof(UtcSecondsConverter))]
    public DateTime? BeginTime { get; set; }

    [JsonConverter(typeof(UtcSecondsConverter))]
    public DateTime? EndTime { get; set; }

    public bool EnableTimer { get; set; }

    public bool ShowInGame { get; set; } = true;

    /// <summary>Higher comes first.</summary>
    public int OrderIndex { get; set; }

    [JsonIgnore]
    public bool CanCollect => StageDetail.IsEnableCollect;

    /// <summary>Finished or expired, with no reward left to collect.</summary>
    [JsonIgnore]
    public bool IsOver => !CanCollect && (StageDetail.IsCompleted || EndTime <= Host.UtcNow);

    /// <summary>Counts progress, which may run through several stages; true when it completed any.</summary>
    public bool AddProgress(int n)
    {
        var stages = StageDetail;
        if (stages.IsCompleted)
        {
            Log.Info(LogTag, $"任务[{Name}]已全部完成,不再增加进度");
            return false;
        }

        Log.Info(LogTag, $"任务[{Name}]进度增加:{n}");
        var firstStage = stages.CurrentStage;
        while (n > 0 && !stages.IsCompleted)
        {
            var step = Math.Min(n, stages.CurrentStageTotal - stages.CurrentValue);
            stages.CurrentValue += step;
            n -= step;
            if (stages.CurrentValue == stages.CurrentStageTotal)
            {
                stages.CurrentStage++;
                Log.Info(LogTag, $"任务[{Name}阶段[{stages.CurrentStage}]已完成");
            }
        }

        if (stages.IsCompleted)
            Log.Info(LogTag, $"任务[{Name}]已全部完成");

        return stages.CurrentStage > firstStage;
    }

    public Dictionary<string, int> Collect() => StageDetail.Collect();

    /// <summary>What the quest's row shows; null once the quest is over.</summary>
    public (string Text, QuestStage Stage)? GetCurrentQuestsStage() =>
        IsOver ? null : (DescribeGoal(StageDetail.DisplayTotal), StageDetail);

    public (string Text, Dictionary<string, int> Reward)? GetLatestCompletedStage() => IsOver || StageDetail.CurrentStage <= 0
        ? null
        : (DescribeGoal(StageDetail.CurrentStageTotal - StageDetail.Benchmark), StageDetail.Reward);

    string DescribeGoal(int goal) => (Describe ?? "").Replace("{0}", goal.ToString());
}
