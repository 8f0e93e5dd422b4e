namespace Nimbro.TimeTask;

/// <summary>Whether a timed task runs once, or again and again until its end time.</summary>
public enum TaskType
{
    OntTime,
    MultiTimes,
}
