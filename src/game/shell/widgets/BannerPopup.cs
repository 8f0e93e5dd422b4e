namespace Quillory;

/// <summary>A popup that slides in at the top, leaves the game running, and goes by itself.</summary>
public abstract class BannerPopup : Popup
{
    const float SlideSeconds = 0.3f;

    protected BannerPopup() => animType = animOutType = AnimType.None;

    public override bool HideActiveScreen => false;

    public override bool BlockInQueue => false;

    public override bool EnableRepeatInQueue => true;

    public override bool HasBackdrop => false;

    /// <param name="showTime">Seconds from the start of its way in to the start of its way out.</param>
    /// <param name="hiddenY">The height at which it is out of sight.</param>
    protected IEnumerator<Wait> ShowAnim(float showTime, float hiddenY)
    {
        Node.Y = hiddenY;
        this.MoveYTo(0, SlideSeconds);
        yield return Wait.Seconds(showTime);
        yield return Wait.For(this.MoveYTo(hiddenY, SlideSeconds));
        Hide(false);
    }
}
