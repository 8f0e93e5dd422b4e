namespace Quillory;

/// <summary>
/// Brings back the saved times that a clock which ran ahead left in the future. A time that has passed (a last collection,
/// a start) is at most now, and an end or a next time at most one of its lengths from now: so a clock that ran ahead once
/// costs the player at most one period, and going back pays nothing twice. What start-up brought back is told in one
/// report at its end; anything brought back later is told at once.
/// </summary>
public sealed class SavedTimes : SingleInstanceBase<SavedTimes>
{
    const string LogTag = nameof(SavedTimes);
    const string ReportName = "SavedTimeAhead";

    // A clock set right by a few seconds, or two runs that overlap, did not run ahead.
    static readonly TimeSpan Drift = TimeSpan.FromMinutes(1);

    readonly SortedSet<string> broughtBack = [];
    bool isStartupOver;

    /// <summary>The saved time, or <paramref name="latest"/> when it lies beyond it by more than a drift of the clock.</summary>
    /// <param name="name">Which time it is, for the report.</param>
    public DateTime AtMost(string name, DateTime saved, DateTime latest)
    {
        if (saved <= latest + Drift)
            return saved;

        Log.Warn(LogTag, $"[{name}]{saved.ToDatetimeString()}晚于{latest.ToDatetimeString()},拉回");
        broughtBack.Add(name);
        if (isStartupOver)
            Report();
        return latest;
    }

    public DateTime? AtMost(string name, DateTime? saved, DateTime latest) => saved is { } time ? AtMost(name, time, latest) : null;

    /// <summary>A saved span, such as an offer or a competition: it begins by now and ends within its length from now.</summary>
    public (DateTime Begin, DateTime End) Span(string name, DateTime begin, DateTime end, TimeSpan length, DateTime now) =>
        (AtMost(name, begin, now), AtMost(name, end, now + length));

    /// <summary>Start-up is over: tells what it brought back, if anything.</summary>
    public void EndStartup()
    {
        isStartupOver = true;
        Report();
    }

    void Report()
    {
        if (broughtBack.Count == 0)
            return;

        var names = string.Join(",", broughtBack);
        broughtBack.Clear();
        // A clamp of the player's own clock is no fault of the game.
        CommHelper.SendEvent(typeof(SavedTimes), EventCategory.Feedback, ReportName, "", "存档时间晚于当前时间,已拉回",
            ("Fields", names));
    }
}
