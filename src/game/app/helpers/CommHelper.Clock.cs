namespace Quillory;

public partial class CommHelper
{
    /// <summary>The time in UTC, which daily resets, leaderboards and count-downs use.</summary>
    public static DateTime Now => Host.UtcNow;

    public static DateTime Today => Now.Date;

    public static DateTime LocalNow => Host.LocalNow;

    public static DateTime LocalToday => LocalNow.Date;

    /// <summary>The coming Sunday in UTC (today, on a Sunday), moved by n weeks.</summary>
    public static DateTime GetSunDay(int n = 0) => Today.AddDays((7 - (int)Today.DayOfWeek) % 7 + 7 * n);
}
