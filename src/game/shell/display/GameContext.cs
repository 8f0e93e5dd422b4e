/*
 * Keeps plain settable measurements whose defaults describe a portrait screen of 1080 by 1920, so
 * a reader gets usable numbers before anything is stored. The derived properties work from the
 * stored values at each read, so they follow a later change at once.
 */
namespace Nimbro.Model;

/// <summary>The display that the game runs on, measured once at start-up, and the game's version.</summary>
public class GameContext : SingleInstanceBase<GameContext>
{
    public const float BaselineDpi = 160;

    public Node? RootCanvas { get; set; }
    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceCamera;
    public float ReferenceResolutionX { get; set; } = 1080;
    public float ReferenceResolutionY { get; set; } = 1920;
    public float ScreenWidth { get; set; } = 1080;
    public float ScreenHeight { get; set; } = 1920;

    /// <summary>The width left for the interface once the notches are taken off, in canvas units.</summary>
    public float GameAreaWidth { get; set; } = 1080;
    public float GameAreaHeight { get; set; } = 1920;
    public bool IsNotchScreen { get; set; }
    public float TopNotchHeight { get; set; }
    public float BottomNotchHeight { get; set; }
    public AspectMode AspectMode { get; set; } = AspectMode.WidthControlsHeight;
    public float AspectRatio { get; set; } = 0.5625f;
    public float XScale { get; set; } = 1;
    public float YScale { get; set; } = 1;
    public float DPI { get; set; } = 1;
    public string AppVersion { get; set; } = "";

    /// <summary>
    /// Takes half a unit off the height, then scales it by 160 / DPI: a height of 1920 at a DPI of
    /// 320 gives 1919.5 * 160 / 320 = 959.75. DPI must be set first, as its default of 1 would give
    /// 307120.
    /// </summary>
    public float ScreentHeightByDP => (ScreenHeight - 0.5f) * BaselineDpi / DPI;

    /// <summary>
    /// Compares height per width with the reference, 1920 / 1080 = 1.78 by default: 1080 by 2400
    /// gives 2.22 and is higher, while an equal ratio is not.
    /// </summary>
    public bool IsHigherScreen => ScreenHeight / ScreenWidth > ReferenceResolutionY / ReferenceResolutionX;

    public bool IsIpad => false;

    public override string ToString()
    {
        var notches = IsNotchScreen ? $"(Top:{TopNotchHeight},Bottom:{BottomNotchHeight})" : "";
        return $"RenderMode:{RenderMode},ReferenceResolution:({ReferenceResolutionX},{ReferenceResolutionY})," +
            $"Screen Size:({ScreenWidth},{ScreenHeight}),Game Area Size:({GameAreaWidth},{GameAreaHeight})," +
            $"Notch Sceen:{IsNotchScreen}{notches},Scale:({XScale},{YScale}),Aspect Mode:{AspectMode}," +
            $"Aspect Ratio:{AspectRatio},DPI:{DPI},App Version:{AppVersion}";
    }
}
