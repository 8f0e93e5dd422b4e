namespace Quillory;

/// <summary>A popup that slides in at the top, leaves the game running, and goes by itself.</summary>
public abstract class BannerPopup : Popup
{
    protected const float SlideSeconds = 0.3f;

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

        // The inventory has the same place while a reward flies in.
        while (PopupManager.Instance.CheckPopupIsActive(PageId.ToolsContainerPopup))
            yield return Wait.Frame;
        SlideIn();
        yield return Wait.Seconds(showTime);
        SlideOut(hiddenY);
    }

    protected void SlideIn() => this.MoveYTo(0, SlideSeconds);

    protected void SlideOut(float hiddenY) => this.MoveYTo(hiddenY, SlideSeconds).OnComplete(() => Hide(false));
}
