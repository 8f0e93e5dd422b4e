namespace Quillory;

/// <summary>When quests start, and how often a timed one is handed out.</summary>
public class QuestsParameters
{
    public bool EnabledDailyQuest { get; set; } = true;

    /// <summary>The least number of hours between two daily quests.</summary>
    public int RenewInterval { get; set; }

    /// <summary>The number of passed levels from which there are quests.</summary>
    public int StartLevel { get; set; }
}
