namespace Quillory;

// The two bubbles of the first visit: one about the wheel, in place of the spin button, then one at the spin button.
public sealed partial class LotteryPopup
{
    const float GuideStepSeconds = 0.5f;
    const float GuideRise = 50;

    /// <summary>The wheel draws together about its top so far, for the second step to stand above the spin button.</summary>
    const float WheelYield = 0.9f;

    /// <summary>From the top of the spin area to the foot of the second step: clear of the button, with room for the tail.</summary>
    const float HintRise = 4;

    void StartGuideOnce()
    {
        var flags = UserInfo.Instance.GuidContext;
        HideGuide();
        spinButton.Interactable = true;
        if (!flags.HasGuideLotteryOperate)
        {
            // The spin button and the spins left come with the second step, rather than stand under the first.
            normalMode.Node.Alpha = 0;
            firstStep.Show(GuideStepSeconds, GuideStepSeconds);
        }

        flags.HasGuideLotteryOperate = true;
    }

    // It only lights the hub: the spin still takes a video.
    void NewUserGuid()
    {
        AvailableTimes = 1;
        firstStep.Hide();
        spinButton.Interactable = false;
        normalMode.FadeTo(1, GuideStepSeconds);
        StartRoutine(ShowSecondStep());
    }

    IEnumerator<Wait> ShowSecondStep()
    {
        yield return Wait.Seconds(GuideStepSeconds);
        YieldWheel(true);
        AnimHelper.AnimShowByFade(secondStep, 0, GuideStepSeconds);
        secondStep.Node.Y = -GuideRise;
        yield return Wait.For(secondStep.MoveYTo(0, GuideStepSeconds));
        spinButton.Interactable = true;
    }

    void HideGuide()
    {
        firstStep.Hide();
        secondStep.SetShown(false);
        normalMode.KillTweens(only: Tweened.Alpha);
        normalMode.Node.Alpha = 1;
        YieldWheel(false);
    }

    // Docked at its foot, the wheel keeps its top where it is by rising as it shrinks.
    void YieldWheel(bool yields)
    {
        var scale = yields ? WheelYield : 1;
        face.KillTweens();
        face.ScaleTo(scale, yields ? GuideStepSeconds : 0);
        face.MoveYTo((1 - scale) * WheelSize, yields ? GuideStepSeconds : 0);
    }
}
