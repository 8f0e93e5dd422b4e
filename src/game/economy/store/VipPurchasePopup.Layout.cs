/*
 * Builds the VIP dialog; the button is a field because BeforeShow puts the price on it and Buy
 * switches it off during checkout.
 */
namespace Quillory;

public sealed partial class VipPurchasePopup
{
    readonly PillButton purchaseButton = Kit.Button("BUY");

    protected override void BuildLayout() => Add(Kit.Dialog("VIP", closeButton = Kit.CloseButton(),
        Kit.Emblem(Kit.Icon(Assets.Sprite("Art/vip")), 300),
        Kit.Heading("Double your daily coins", 52),
        Kit.Body("Every star milestone of the daily puzzle pays twice as many coins, for good."),
        purchaseButton.Wide(480).Named("PurchaseButton")));
}
