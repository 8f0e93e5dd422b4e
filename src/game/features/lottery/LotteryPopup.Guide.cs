namespace Quillory;

// The two bubbles of the first visit: one about the wheel, one at the spin button.
public sealed partial class LotteryPopup
{
    const float GuideStepSeconds = 0.5f;
    const float GuideRise = 50;

    void StartGuideOnce()
    {
        var flags = UserInfo.Instance.GuidContext;
        HideGuide();
        spinButton.Interactable = true;
        if (!flags.HasGuideLotteryOperate)
            firstStep.Show(GuideStepSeconds, GuideStepSeconds);
        flags.HasGuideLotteryOperate = true;
    }

    // It only lights the hub: the spin still takes a video.
    void NewUserGuid()
    {
        AvailableTimes = 1;
        firstStep.Hide();
        spinButton.Interactable = false;
        StartRoutine(ShowSecondStep());
    }

    IEnumerator<Wait> ShowSecondStep()
    {
        yield return Wait.Seconds(GuideStepSeconds);
        AnimHelper.AnimShowByFade(secondStep, 0, GuideStepSeconds);
        secondStep.Node.Y = -GuideRise;
        yield return Wait.For(secondStep.MoveYTo(0, GuideStepSeconds));
        spinButton.Interactable = true;
    }

    void HideGuide()
    {
        firstStep.Hide();
        secondStep.SetShown(false);
    }
}
