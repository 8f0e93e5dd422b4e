using System.Globalization;
using System.Text.Json;

namespace Quillory;

// The daily quests of the days around today. A set handed out while the clock ran ahead belongs to the time it was
// handed out at: it waits, with what of it was done and collected, until that time comes, and today's set is not
// handed out again in its place.
public sealed partial class QuestsManager
{
    // A clock set right by a few seconds did not run ahead.
    static readonly TimeSpan Drift = TimeSpan.FromMinutes(1);

    static readonly TimeSpan KeptSpan = TimeSpan.FromDays(DayCounts.KeptDays);

    readonly List<QuestEntity> setAside = [];
    readonly SortedSet<DateTime> handOuts = [];

    /// <summary>Whether a daily quest begun at this time lies ahead of now, but not so far that it is brought back.</summary>
    public static bool IsAhead(DateTime? begin, DateTime now) => begin > now + Drift && begin <= now + KeptSpan;

    void ReadAhead(Dictionary<string, object?>? section, DateTime lastTime)
    {
        setAside.Clear();
        handOuts.Clear();
        if (section.Parse("SetAside", "") is { Length: > 0 } text && ReadQuests(text) is { } quests)
            setAside.AddRange(quests.Where(quest => quest.QuestType == QuestType.Daily));
        foreach (var time in section.Parse("HandOuts", "").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (DateTime.TryParse(time, CultureInfo.InvariantCulture, DateTimeStyles.None, out var handOut))
                handOuts.Add(handOut);
        }

        if (lastTime > DateTime.MinValue)
            handOuts.Add(lastTime);
    }

    /// <summary>Sets aside the daily quests handed out ahead of now, and brings back those whose time has come.</summary>
    void SortDailyQuestsByTime()
    {
        var now = CommHelper.Now;
        var ahead = Quests.FindAll(quest => quest.QuestType == QuestType.Daily && IsAhead(quest.BeginTime, now));
        foreach (var quest in ahead)
        {
            Quests.Remove(quest);
            setAside.Add(quest);
            Log.Info(LogTag, $"任务[{quest.Name}]开始于{quest.BeginTime.ToDatetimeString()},暂存");
        }

        foreach (var quest in setAside.FindAll(quest => !IsAhead(quest.BeginTime, now)))
        {
            setAside.Remove(quest);
            if (quest.BeginTime <= now + Drift && !Quests.Exists(listed => listed.Id == quest.Id))
                Quests.Add(quest);
        }
    }

    /// <summary>No set is handed out within the interval of another, before or after now.</summary>
    bool IsHandOutDue(QuestsParameters parameters)
    {
        var interval = TimeSpan.FromHours(parameters.RenewInterval);
        var now = CommHelper.Now;
        Context.LastTime = handOuts.LastOrDefault(time => time <= now + Drift, DateTime.MinValue);
        return !handOuts.Any(time => time > now - interval && time < now + interval);
    }

    void NoteHandOut(DateTime time)
    {
        handOuts.Add(time);
        handOuts.RemoveWhere(kept => (time - kept).Duration() > KeptSpan);
        Context.LastTime = time;
    }

    void SaveAhead(Dictionary<string, object?> section)
    {
        var now = CommHelper.Now;
        section["SetAside"] = JSon.Serialize(setAside.FindAll(quest => IsAhead(quest.BeginTime, now)));
        section["HandOuts"] = string.Join(",", handOuts.Where(time => (time - now).Duration() <= KeptSpan)
            .Select(time => time.ToDatetimeString()));
    }

    static QuestEntity[]? ReadQuests(string text)
    {
        try
        {
            return JSon.Deserialize<QuestEntity?[]>(text)?.OfType<QuestEntity>().ToArray();
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
