namespace Quillory;

// The first visit: all is shaded but level 1, whose choice ends the guide.
public sealed partial class QuotesLevelMapPopup
{
    const float GuideFadeSeconds = 1;

    Tween? guideFingerAnimSeq;

    void FirstEnterGuide()
    {
        SeenGuides.HasTipQuotesMapOperateGuide = true;
        if (Slots.FirstOrDefault(slot => slot.Shows(FirstLevelNum, asGift: false)) is not { } first)
            return;

        guideFinger.Node.WorldPosition = first.SetLayerOrderForQuotesMapOperateGuide(true);
        guideFinger.Node.Position += FingerOffset;
        guideFinger.Node.Alpha = guideTextContainer.Node.Alpha = 0;
        guideMask.SetShown(true);

        // A drag that began on the lily pad could push it, the only way on, out of sight.
        loopVerticalScrollRect.Enabled = false;
        GuideFingerAnim();
        guideTextContainer.FadeTo(1, GuideFadeSeconds);
    }

    void GuideFingerAnim() => guideFingerAnimSeq = new Sequence(guideFinger)
        .Pause(1).Then(guideFinger.FadeTo(1, 0.5f)).Pause(0.2f).Then(guideFinger.FadeTo(0, 0.2f)).Pause(1).Loop();

    void ClearGuide()
    {
        guideMask.SetShown(false);
        loopVerticalScrollRect.Enabled = true;
        guideFingerAnimSeq?.Kill();
        foreach (var slot in Slots)
            slot.SetLayerOrderForQuotesMapOperateGuide(false);
    }
}
