namespace Nimbro.Model;

/// <summary>How much an analytics event matters.</summary>
public enum EventPriority
{
    Lowest,
    Lower,
    Normal,
    Higher,
    Highest,
}
