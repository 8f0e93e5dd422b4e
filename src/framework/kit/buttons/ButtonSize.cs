namespace Nimbro;

/// <summary>The heights of buttons.</summary>
public enum ButtonSize
{
    Small = 96,
    Medium = 128,
    Large = 152,
}
