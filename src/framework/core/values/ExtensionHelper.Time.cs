/*
 * Turns dates into millisecond timestamps and culture-independent text.
 */
using System.Globalization;

namespace Nimbro;

public static partial class ExtensionHelper
{
    public const string DateFormat = "yyyy-MM-dd";
    public const string DatetimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>Whole milliseconds since 1970-01-01 UTC.</summary>
    public static long GetTimeStamp(this DateTime dateTime, bool isLocalTime = false)
    {
        // Subtraction ignores the date's kind, so without isLocalTime the value must already be
        // UTC. With it, 02:00 on 1970-01-01 at an offset of two hours gives 0.
        var elapsed = dateTime - DateTime.UnixEpoch;
        if (isLocalTime)
            elapsed -= Host.Clock.LocalTimeZone.GetUtcOffset(DateTime.SpecifyKind(dateTime, DateTimeKind.Unspecified));
        // Halves round away from zero: 15,000 ticks are 1.5 ms and give 2.
        return (long)Math.Round((decimal)elapsed.Ticks / TimeSpan.TicksPerMillisecond, MidpointRounding.AwayFromZero);
    }

    public static string ToDatetimeString(this DateTime dateTime, string format = DatetimeFormat) =>
        dateTime.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// A null date gives null, not an empty text.
    /// </summary>
    public static string? ToDatetimeString(this DateTime? dateTime, string format = DatetimeFormat) =>
        dateTime?.ToDatetimeString(format);

    public static string ToDateString(this DateTime dateTime, string format = DateFormat) => dateTime.ToDatetimeString(format);
}
