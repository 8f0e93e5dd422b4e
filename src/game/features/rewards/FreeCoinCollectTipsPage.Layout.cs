/*
 * Lays out the coin offer around coinText, filled by BeforeShow, and collectButton, which
 * VideoOfferPopup creates and wires to the video.
 */
namespace Quillory;

public sealed partial class FreeCoinCollectTipsPage
{
    readonly Label coinText = Kit.Heading(size: 84);

    protected override void BuildLayout() => Add(Kit.Dialog("FREE COINS", closeButton = Kit.CloseButton(),
        Kit.Emblem(Kit.Icon(FrequencySpriteSource.Instance.ManyCoinsIcon), 280),
        Kit.Column(coinText, Kit.Body("Watch a short video and the coins are yours.")).Gapped(0).FillWidth(),
        collectButton));
}
