/*
 * Shows one guide message beside a tappable copy of a button. BeforeShow looks up the message and
 * copies the element into the slot, OnLateFrame keeps slot and card on the original, and a tap on
 * the copy runs Follow. The original and copy fields are cleared together by DropCopy, on each
 * showing and when the popup is disabled.
 */
namespace Quillory;

/// <summary>Shades the screen and points at a working copy of one button. Input: <see cref="GuidParameters"/>.</summary>
public sealed partial class GuidPopup : Popup
{
    const string LogTag = nameof(GuidPopup);

    Node? original;
    Node? copy;

    public override string Id => PageId.GuidPopup;

    public override bool EnableShowAd => false;

    public override bool HideActiveScreen => false;

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        // Comes before the input check, so a rejected input leaves no earlier target to point at.
        DropCopy();
        if (inData.Arg<GuidParameters>(0) is not { } guide || !Messages.TryGetValue(guide.GuidId, out var message))
        {
            Log.Error(LogTag, "引导页面传值错误");
            Hide(false);
            return;
        }

        (icon.Sprite, heading.Text, body.Text) = (message.Icon, message.Heading, message.Body);
        original = guide.CloneObj?.Node;
        copy = original is null ? null : CopyIntoSlot(original, () => Follow(guide));
        slot.Active = copy is not null;
    }

    // Each frame, as the original may still be moving in with its page.
    protected override void OnLateFrame() => PointAt(original?.CanvasRect);

    protected override void OnDisable() => DropCopy();

    void Follow(GuidParameters guide)
    {
        guide.ClickAction?.Invoke();
        Hide(false);
        guide.AfterHideAction?.Invoke();
    }

    Node CopyIntoSlot(Node source, Action clicked)
    {
        // The source may be scaled or faded when copied, so both are reset, and the twin stretches
        // to the slot's size.
        var twin = source.Copy().Named("GuideTarget").Scaled(1).Faded(1).Stretched();
        (twin.Active, twin.Interactable, twin.BlocksInput) = (true, true, true);
        var button = twin.Get<QVButton>() ?? twin.Attach(new QVButton());
        (button.AnimationType, button.Interactable) = (QVButton.AnimType.None, true);
        button.AddListener(clicked);
        holder.Add(twin);
        LightenCaptions(twin);
        return twin;
    }

    void DropCopy()
    {
        // Only the copy is destroyed; the original belongs to its page and is merely let go.
        copy?.Destroy();
        (original, copy) = (null, null);
    }
}
