namespace Quillory;

/// <summary>
/// Keeps the time left in labels that their owner places: <c>tag.With(new CountDownControl(tag.Label))</c>.
/// Attach it to the node that <see cref="SetActive"/> should hide.
/// </summary>
public sealed class CountDownControl : Component
{
    public const string Clock = "hh:mm:ss";
    public const string Days = "dd:hh:mm";

    readonly Action<TimeSpan> show;
    string? timerId;

    /// <param name="contentText">Shows the whole time.</param>
    /// <param name="displayFormat"><see cref="Clock"/>, <see cref="Days"/> or a time-span format.</param>
    public CountDownControl(Label contentText, string displayFormat = Clock) =>
        show = left => contentText.Text = Format(left, displayFormat);

    /// <summary>A label for each unit. Without one for the days, hours run on past 23 and figures have two digits.</summary>
    public CountDownControl(Label? dayText, Label hourText, Label minuteText, Label? secondText) => show = left =>
    {
        var digits = dayText is null ? "00" : "0";
        dayText?.Text = $"{left.Days}";
        hourText.Text = (dayText is null ? (int)left.TotalHours : left.Hours).ToString(digits);
        minuteText.Text = left.Minutes.ToString(digits);
        secondText?.Text = left.Seconds.ToString(digits);
    };

    public static string Format(TimeSpan left, string format = Clock) =>
        (left > TimeSpan.Zero ? format.ToLowerInvariant() : Clock) switch
        {
            "" or Clock => $"{(int)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}",
            Days => $"{left.Days} days {left.Hours:00} hrs {left.Minutes:00} mins",
            _ => left.ToString(format),
        };

    /// <summary>Counts down to a UTC time, replacing any timer of that id. False, and completed at once, when it has passed.</summary>
    public bool SetValue(string timerId, DateTime endTime, Action? taskCompleted)
    {
        this.timerId = timerId;
        RenewTimer(endTime);
        if (endTime <= CommHelper.Now)
        {
            taskCompleted?.Invoke();
            return false;
        }

        TaskManager.Instance.Add(new TaskEntity
        {
            TaskType = TaskType.MultiTimes,
            Name = timerId,
            EndTime = endTime,
            Action = _ => RenewTimer(endTime),
            TaskCompleted = taskCompleted,
        });
        return true;
    }

    public void RenewTimer(DateTime endTime) => show(endTime > CommHelper.Now ? endTime - CommHelper.Now : TimeSpan.Zero);

    public void SetDefaultValue() => show(TimeSpan.Zero);

    /// <summary>Hiding stops the timer, whose completion then never runs.</summary>
    public void SetActive(bool isActive)
    {
        if (!isActive && Node.Active && timerId is not null)
            TaskManager.Instance.Remove(timerId);
        Node.Active = isActive;
    }
}
