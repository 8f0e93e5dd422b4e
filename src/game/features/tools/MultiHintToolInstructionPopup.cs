/*
 * Loops a demonstration for as long as the popup is open: the finger taps the tool, some letters
 * light up, then they go dark. BeforeShow resets the pose and starts the routine, and BeforeHide
 * stops it along with its tweens.
 */
namespace Quillory;

/// <summary>Says when the locked multi hint will unlock, over a looping demonstration of it.</summary>
public sealed partial class MultiHintToolInstructionPopup : Popup
{
    const float DemoDelay = 0.7f;
    const float TapSeconds = 0.2f;
    const float TapHold = 0.1f;
    const float LitSeconds = 0.3f;
    const float DarkSeconds = 0.8f;
    const float TappedScale = 1.2f;

    Routine? demo;

    public override string Id => PageId.MultiHintToolInstructionPopup;

    public override bool HideActiveScreen => false;

    static ConfigHelper Config => ConfigHelper.Instance;

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        instructionText.Text = string.Format(Config.Msg11, Config.UnlockMultiHintLevel);
        // The last showing may have been cut off at any step, so letters, finger and button return
        // to their starting state before the loop begins.
        LightCells(0);
        finger.Faded(0);
        toolIcon.Scaled(1);
        demo = StartRoutine(Demonstrate());
    }

    public override void BeforeHide()
    {
        base.BeforeHide();
        StopRoutine(demo);
        finger.KillTweens();
        toolIcon.KillTweens();
    }

    IEnumerator<Wait> Demonstrate()
    {
        yield return Wait.Seconds(DemoDelay);
        // Ends only when BeforeHide stops the routine. A round takes 0.2 + 0.1 + 0.2 + 0.3 + 0.8 =
        // 1.6 seconds, with the letters lit for 0.6 of them.
        while (true)
        {
            yield return Tap(isDown: true);
            LightCells(Config.NumToShowForMultiHint);
            yield return Wait.Seconds(TapHold);
            yield return Tap(isDown: false);
            yield return Wait.Seconds(LitSeconds);
            LightCells(0);
            yield return Wait.Seconds(DarkSeconds);
        }
    }

    Wait Tap(bool isDown)
    {
        finger.FadeTo(isDown ? 1 : 0, TapSeconds);
        // Waiting on the scale alone is enough, as the fade runs beside it for the same time.
        return Wait.For(toolIcon.ScaleTo(isDown ? TappedScale : 1, TapSeconds));
    }

    void LightCells(int count)
    {
        // Drawn afresh on each call, so tiles lit before go dark unless chosen again.
        var chosen = CommHelper.Random(0, selectedCells.Count, count);
        foreach (var (index, cell) in selectedCells.Index())
            cell.SetShown(chosen.Contains(index));
    }
}
