/*
 * Lays out the popup and, through ShowLook, switches the pig and its explanation between a filling
 * and a full bank.
 */
namespace Quillory;

public sealed partial class PiggyBankPopup
{
    const float PigSize = 460;

    /// <summary>
    /// Starts without a sprite because the art depends on the bank's state; ShowLook supplies it
    /// before the popup is shown.
    /// </summary>
    readonly Image pig = Kit.Icon((Sprite?)null, PigSize);
    readonly Label coinText = new();
    readonly Label explanation = Kit.Body();
    readonly PillButton purchaseButton = Kit.Button("BUY");

    protected override void BuildLayout() => Add(Kit.Arch(
        pig,
        Kit.Plaque(coinText),
        Kit.Heading("PIGGY BANK", 60),
        explanation,
        Kit.Space(4),
        purchaseButton.Wide(520).Named("PurchaseButton"),
        closeButton = Kit.CloseButton().On(Anchor.TopRight, -44, -60)));

    void ShowLook(bool isFull)
    {
        pig.Sprite = StoreArt.PiggyBank(isFull);
        explanation.Text = isFull
            ? "It is full to the brim!\nBreak it open to take all the coins."
            : "Every new level drops more coins in.\nBreak it open whenever you like.";
    }
}
