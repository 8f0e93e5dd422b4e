namespace Quillory;

/// <summary>One slot of the multi collect popup: a picture over its amount.</summary>
public sealed class CollectRewardSubUI : Component
{
    readonly Image image = Kit.Icon((Sprite?)null, 176);
    readonly Label text = Kit.Heading("", 52).Colored(Palette.GoldFace.From);

    /// <returns>The picture, for collected icons to fly from.</returns>
    public Node Show(Sprite? picture, string amount)
    {
        (image.Sprite, text.Text, Node.Active) = (picture, amount, true);
        return image.Node;
    }

    protected override void BuildLayout() => Node.Attach(new Column(4)).Containing(
        image,
        new Row().Backed(Look.InkPill.Outlined(Palette.Paper, 4)).Padded(Look.Padding, 0).Tall(80).Containing(text));
}
