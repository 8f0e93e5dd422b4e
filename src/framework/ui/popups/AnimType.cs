namespace Nimbro;

/// <summary>How a popup comes and goes. <see cref="Fall"/> is an entry only, <see cref="slide"/> an exit only.</summary>
public enum AnimType
{
    None,
    Fade,
    Zoom,
    Fall,
    slide,
}
