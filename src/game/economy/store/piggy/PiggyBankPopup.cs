/*
 * Sells the bank through a Checkout that BeforeShow opens and BeforeHide closes. Each showing
 * reads the coins, look and price afresh from PiggyBankManager, and a press on the purchase button
 * runs Buy, which asks for the product again.
 */
namespace Quillory;

/// <summary>Shows what the piggy bank holds, and sells it.</summary>
public sealed partial class PiggyBankPopup : Popup
{
    readonly Checkout checkout;

    public PiggyBankPopup() => checkout = new Checkout(this);

    public override string Id => PageId.PiggyBankPopup;
    public override bool EnableShowAd => false;

    static PiggyBankManager Bank => PiggyBankManager.Instance;

    public override void BeforeFirstShow()
    {
        base.BeforeFirstShow();
        purchaseButton.AddListener(Buy);
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        checkout.Open();
        ShowLook(Bank.Context.HasMaxedOut);
        coinText.Text = $"{Bank.Context.CurrentCoin}";
        // No product comes back once the bank is off or bought; the button then keeps its former
        // text.
        if (Bank.GetProduct() is { } product)
            purchaseButton.Text = $"BUY {CommHelper.GetLocalPrice(product).LocalPriceString}";
        purchaseButton.Interactable = true;
        AnimHelper.AnimShowByZoom(purchaseButton);
    }

    public override void BeforeHide()
    {
        base.BeforeHide();
        checkout.Close();
    }

    void Buy()
    {
        Log.Info(Id, "购买金猪商品");
        if (Bank.GetProduct() is not { } product)
        {
            MsgBox.Toast(IAPManager.DefaultErrorMsg);
            return;
        }

        // Locked against a second press; the checkout's last callback unlocks it, as does the next
        // BeforeShow.
        purchaseButton.Interactable = false;
        checkout.Buy(product, () => Hide(false), () => purchaseButton.Interactable = true, "金猪");
    }
}
