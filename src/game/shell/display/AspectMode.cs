namespace Nimbro.Model;

/// <summary>Which side of the game area decides the scale of the interface.</summary>
public enum AspectMode
{
    WidthControlsHeight = 1,
    HeightControlsWidth = 2,
}
