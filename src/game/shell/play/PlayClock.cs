/*
 * Start notes the present time and Stop adds the time since then to the level's earlier total.
 * There is one start time for all levels, so only one can be timed at once.
 */
namespace Quillory;

/// <summary>Adds up the real time spent in each level, over all visits of this run until the level is completed.</summary>
public sealed class PlayClock
{
    readonly Dictionary<(PlayMode Mode, int Level), float> history = [];
    double beginTime;

    public void Clear() => history.Clear();

    public void Start(ActiveLevel level, string logTag)
    {
        beginTime = Time.RealNow;
        // Keeps the total of an earlier visit: 30 seconds before and 20 now make Stop return 50.
        history.TryAdd(KeyOf(level), 0);
        Log.Info(logTag, $"{NameOf(level)}开始计时");
    }

    public float Stop(ActiveLevel level, bool levelCompleted, string logTag)
    {
        // Completion drops the entry, so the stop that follows when the view is hidden finds
        // nothing and quietly returns 0.
        if (!history.Remove(KeyOf(level), out var earlier))
        {
            if (levelCompleted)
                Log.Error(logTag, $"{NameOf(level)}找不到起始计时数据");
            return 0;
        }

        var total = earlier + (float)(Time.RealNow - beginTime);
        Log.Info(logTag, $"{NameOf(level)}游戏时长:{earlier}-->{total},关卡完成:{levelCompleted}");
        if (!levelCompleted)
            history[KeyOf(level)] = total;
        return total;
    }

    static (PlayMode, int) KeyOf(ActiveLevel level) => (level.PlayMode, level.CurrentLevelNumber);

    static string NameOf(ActiveLevel level) => $"[{level.PlayMode}-{level.CurrentLevelNumber}]";
}
