/*
 * Moves one page on and off the display by fade, swipe or zoom. Show, Hide and SetScreenInvisible
 * all go through Run, which resets the page, decides whether to animate, and hands over to
 * Animate. One Transition holds the running animation, so a new run first calls off the previous
 * one. An animated hide keeps the page visible until its last step calls SetVisibility(false).
 */
namespace Nimbro;

/// <summary>A full page, of which one is current at a time. The <see cref="ScreenManager"/> switches between them.</summary>
public abstract class Screen : PageBase
{
    const float ZoomFrom = 0.3f;
    const float ZoomPeak = 1.05f;
    const float ZoomSettleSeconds = 0.2f;
    const float ZoomOutSeconds = 0.25f;
    const float FadeInSeconds = 0.3f;
    const float FadeOutSeconds = 0.2f;

    public TransitionInfo showTransition = TransitionInfo.Animated(TransitionInfo.Type.Fade, FadeInSeconds);
    public TransitionInfo hideTransition = TransitionInfo.Animated(TransitionInfo.Type.Fade, FadeOutSeconds);

    readonly Transition transition = new();

    /// <summary>
    /// Reads and sets the show transition alone; hideTransition keeps its own type.
    /// </summary>
    public TransitionInfo.Type AnimationType
    {
        get => showTransition.animationType;
        set => showTransition.animationType = value;
    }

    public virtual void Show(bool back, bool immediate)
    {
        Run(showTransition, show: true, back, immediate);
        Node.Active = true;
    }

    public virtual void Hide(bool back, bool immediate)
    {
        SetScreenInvisible(back, immediate);
        Node.Active = false;
    }

    /// <summary>Runs the hide transition but leaves the screen active, so that its routines go on.</summary>
    public void SetScreenInvisible(bool back, bool immediate) => Run(hideTransition, show: false, back, immediate);

    /// <summary>Takes effect at once, and calls off a transition that is under way.</summary>
    public void SetVisibility(bool isVisible)
    {
        transition.Cancel();
        // A swipe or zoom cut short would otherwise leave the page displaced or scaled at its next
        // showing.
        Node.X = 0;
        Node.SetScale(1);
        this.SetVisible(isVisible);
    }

    void Run(TransitionInfo info, bool show, bool back, bool immediate)
    {
        var animated = info.animate && !immediate && info.animationType != TransitionInfo.Type.None;
        SetVisibility(show || animated);
        if (animated)
            Animate(info, show, back);
        // Invoked as soon as an animation has started, not when it ends, and also when nothing is
        // animated.
        info.onTransition?.Invoke();
    }

    void Animate(TransitionInfo info, bool show, bool back)
    {
        // With a width of 1000, going forward brings the new page from 1000 to 0 and sends the old
        // one from 0 to -1000; going back mirrors both.
        var travel = back ? Node.Width : -Node.Width;
        switch (info.animationType)
        {
            case TransitionInfo.Type.Fade:
                Blend(info, show, progress => Node.Alpha = show ? progress : 1 - progress);
                break;
            case TransitionInfo.Type.Swipe:
                Blend(info, show, progress => Node.X = travel * (show ? progress - 1 : progress));
                break;
            case TransitionInfo.Type.Zoom when show:
                transition.ZoomIn(Node, ZoomFrom, ZoomPeak,
                    (info.animationDuration, Ease.OutCirc), (ZoomSettleSeconds, Ease.InOutQuad));
                break;
            case TransitionInfo.Type.Zoom:
                transition.Play(this.ScaleTo(0, ZoomOutSeconds, Ease.OutCirc));
                // The fade ends at 0.2 s, ahead of the 0.25 s shrink, so its completion hides the
                // page and sets the scale back to 1.
                transition.Play(this.FadeTo(0, FadeOutSeconds, Ease.OutCirc).OnComplete(() => SetVisibility(false)));
                break;
        }
    }

    void Blend(TransitionInfo info, bool show, Action<float> apply)
    {
        void ApplyEased(float progress) => apply(UIAnimation.Evaluate(info.animationStyle, info.animationCurve, progress));

        // Sets the starting state now, since Run has just made the page visible at its resting
        // place.
        ApplyEased(0);
        // Linear because ApplyEased already shapes the progress; another ease here would bend it
        // twice.
        transition.Play(Tween.Value(0, 1, info.animationDuration, ApplyEased, Ease.Linear, this)
            .OnComplete(show ? null : () => SetVisibility(false)));
    }
}
