/*
 * Shows one avatar as a button, with a backing and a tick while it is selected. A tap does not
 * change the cell itself: it calls the callback given to Initial, and the owner answers through
 * SeStatus.
 */
namespace Quillory;

/// <summary>One avatar in the profile editor's grid.</summary>
public sealed class InnerHeadImageItemUI : QVButton
{
    public const float Side = 164;

    readonly Image headImage = new();
    readonly Image selectedBackground = new(new Box(Palette.Teal, Box.Round));
    readonly Image tick = Kit.Check();

    public bool HasSelected { get; private set; }

    public string? ImageName => headImage.Sprite?.Name;

    public void Initial(Sprite sprite, Action<InnerHeadImageItemUI> onClick)
    {
        (headImage.Sprite, Node.Name) = (sprite, sprite.Name);
        SeStatus(false);
        // A pooled cell keeps the listener of its last use; without this, one tap would call
        // onClick twice at the second showing.
        RemoveAllListeners();
        AddListener(() => onClick(this));
    }

    public void SeStatus(bool isSelected)
    {
        HasSelected = isSelected;
        selectedBackground.SetShown(isSelected);
        tick.SetShown(isSelected);
    }

    protected override void BuildLayout()
    {
        ratio = 1.06f;
        this.Sized(Side).Containing(
            selectedBackground.Stretched(), Kit.Avatar(headImage, Side - 16), tick.On(Anchor.BottomRight, -26, 26));
    }
}
