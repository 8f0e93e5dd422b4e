/*
 * Rewrites its label each frame with the frame rate to two decimals, or with no number while there
 * is no current FPSScript.
 */
namespace Quillory;

/// <summary>A frame-rate read-out for testers.</summary>
public sealed class TestUI : Component
{
    readonly Label fpsText = Kit.SkyTitle("", 30);

    protected override void BuildLayout() => Add(fpsText);

    protected override void OnFrame() => fpsText.Text = $"FPS:{FPSScript.Current?.FPS:F2}";
}
