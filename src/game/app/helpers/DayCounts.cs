using System.Globalization;

namespace Quillory;

/// <summary>
/// A count that belongs to a day, kept for each of the days around today. A clock that runs ahead and comes back then finds
/// each day's count where that day left it: a start on another day neither resets today's count nor lends it its own,
/// and each day stays within its limit whatever the order of the days.
/// </summary>
public sealed class DayCounts
{
    /// <summary>How far from today, either way, a day's count is kept.</summary>
    public const int KeptDays = 7;

    /// <summary>How many weeks ahead a week's count is its own, as the back end keeps them; further ahead is this week.</summary>
    public const int KeptWeeks = 4;

    public const int DaysInWeek = 7;

    const string DayFormat = "yyyy-MM-dd";

    readonly SortedDictionary<DateTime, int> counts = [];

    public int this[DateTime day]
    {
        get => counts.GetValueOrDefault(day.Date);
        set => counts[day.Date] = Math.Max(0, value);
    }

    /// <summary>Reads the saved form: a map of "yyyy-MM-dd" to a count. A day that does not read is dropped alone.</summary>
    /// <param name="limit">The most a day can count; a count beyond it is taken as the limit.</param>
    public static DayCounts Read(object? saved, int limit)
    {
        var read = new DayCounts();
        if (saved is not IReadOnlyDictionary<string, object?> days)
            return read;
        foreach (var day in days.Keys)
        {
            if (DateTime.TryParseExact(day, DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) && days.Parse(day, -1) is >= 0 and var count)
                read[date] = Math.Min(count, limit);
        }

        return read;
    }

    /// <summary>The saved form, with only the days within <see cref="KeptDays"/> of <paramref name="today"/>.</summary>
    public Dictionary<string, object?> ToSave(DateTime today) => counts
        .Where(entry => Math.Abs((entry.Key - today.Date).TotalDays) <= KeptDays)
        .ToDictionary(entry => entry.Key.ToDateString(), entry => (object?)entry.Value);
}
