namespace Quillory;

/// <summary>What the two collect popups share: they stand alone on the screen, and reveal their headline last.</summary>
public abstract class CollectPopup : RewardPopup
{
    const float TitleStepSeconds = 0.2f;
    const float CloseDelay = 0.8f;

    readonly Label titleText = Kit.Heading("", 60);
    readonly Node titleContainer = new("Title");
    readonly Node titlePtcl = new("Sparkles");

    public override void BeforeHide()
    {
        base.BeforeHide();
        titlePtcl.Active = false;
        PopupManager.Instance.RecoveryAllActivePopup(this);
    }

    protected Node BuildTitle() => titleContainer.Sized(760, 120).Containing(
        titleText.AtMost(660),
        titlePtcl.Hidden().Containing(
            Kit.Sparkle(36, Palette.Gold).At(-356, 24).With(new Twinkle()),
            Kit.Sparkle(28, Palette.Gold).At(356, -16).With(new Twinkle())));

    protected void Begin(string message, IEnumerator<Wait> display)
    {
        PopupManager.Instance.HideAllActivePopup(this);
        titleText.Text = message;
        titleText.Node.Alpha = 0;
        titleContainer.SetScale(0);
        StartRoutine(display);
    }

    /// <summary>
    /// For a reveal to wait on once it has set its prizes at their start: played while the popup waits to enter whole, it
    /// would be missed, and a prize that grows meanwhile would hold the entry back until its bound.
    /// </summary>
    protected Wait UntilEntered() => Wait.Until(() => HasEntered);

    protected IEnumerator<Wait> RevealTitle()
    {
        titlePtcl.Active = true;
        titleContainer.ScaleTo(1, TitleStepSeconds, Ease.OutBack);
        yield return Wait.Seconds(TitleStepSeconds);
        titleText.FadeTo(1, TitleStepSeconds);
        yield return Wait.Seconds(TitleStepSeconds);
    }

    /// <summary>Stays up while the icons leave, then closes.</summary>
    protected void HandOverAndClose(CollectRewardContext context, Action? collectAction)
    {
        HandOver(context);
        Delay(CloseDelay, () => Close(collectAction));
    }

    protected void Close(Action? collectAction)
    {
        EngineLog.Guard(collectAction, static action => action?.Invoke());
        Hide(false);
    }
}
