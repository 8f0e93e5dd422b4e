namespace Quillory;

// How the wheel and the tools around it come and go with a level.
public abstract partial class WheelGame
{
    protected const float EntrySeconds = 1;
    protected const float ExitSeconds = 0.5f;

    const float ToolsMoveDistance = GameLayout.LeftTools + 200;
    const float VideoFadeSeconds = 0.2f;

    /// <summary>Calls off whatever the last level left under way.</summary>
    protected void ResetToolLooks()
    {
        letterWheelContainer.KillTweens();
        foreach (var tool in ToolButtons)
        {
            tool.KillTweens();
            tool.Scaled(1).Faded(1);
        }
    }

    protected void SlideToolsIn()
    {
        ToolButtons.ForEach(tool => tool.At(OffStage(tool), 0).MoveXTo(0, EntrySeconds, Ease.OutQuart));
        letterWheelContainer.Faded(1).Scaled(0).ScaleTo(1, EntrySeconds, Ease.OutQuart);
    }

    protected void SlideToolsOut(float wheelDelay)
    {
        watchAd.FadeTo(0, VideoFadeSeconds);
        ToolButtons.ForEach(tool => tool.MoveXTo(OffStage(tool), ExitSeconds));
        letterWheelContainer.ScaleTo(0, ExitSeconds).Delay(wheelDelay);
        letterWheelContainer.FadeTo(0, ExitSeconds).Delay(wheelDelay);
    }

    // Past the nearer edge. A holder is placed from the left of the canvas.
    static float OffStage(ToolButtonUI tool) => tool.Node.Parent?.X < GameLayout.Middle ? -ToolsMoveDistance : ToolsMoveDistance;
}
