namespace Nimbro.Model;

/// <summary>The way a gradient runs.</summary>
public enum Direction
{
    Vertical,
    Horizontal,
}
