namespace Quillory;

/// <summary>The bee counter of the level-complete screen. With no bees left it shows a plus, as it leads to the offer.</summary>
public sealed class BeeControl() : DiscButton(Kit.Icon("honeybee"))
{
    readonly Tag beeText = new();
    readonly Image plusIcon = new(new Box(Palette.Teal, Box.Round).Outlined(Color.White, 3));

    public int BeeQuantity { get; private set; }

    public void SetValue(int quantity)
    {
        (BeeQuantity, beeText.Text) = (quantity, $"{quantity}");
        beeText.SetShown(quantity > 0);
        plusIcon.SetShown(quantity <= 0);
    }

    public override void SetActive(bool show, bool playAnim = false)
    {
        if (show && playAnim)
            AnimHelper.AnimShowByZoom(this);
        else
            this.SetShown(show);
    }

    protected override void BuildLayout()
    {
        base.BuildLayout();
        Add(beeText.UnderDisc().Hidden(),
            plusIcon.Named("Plus").Sized(56).On(Anchor.BottomRight, -16, 12).Containing(Kit.Glyph("plus-bold", 32, Color.White)));
    }
}
