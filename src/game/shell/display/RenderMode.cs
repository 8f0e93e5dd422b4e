namespace Nimbro.Model;

/// <summary>How the canvas reaches the screen.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay,
    ScreenSpaceCamera,
}
