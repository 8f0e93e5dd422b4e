/*
 * Runs one VIP purchase through a Checkout that is opened in BeforeShow and closed in BeforeHide.
 * BeforeShow stores the product and prices the button, and Buy hands that product over with
 * callbacks for success and failure. A missing product still shows the dialog, but buying then
 * only raises a toast.
 */
namespace Quillory;

/// <summary>Sells the VIP product. Input: that product. It closes as not cancelled only after a purchase.</summary>
public sealed partial class VipPurchasePopup : Popup
{
    readonly Checkout checkout;
    ProductEntity? product;

    public VipPurchasePopup() => checkout = new Checkout(this);

    public override string Id => PageId.VipPurchasePopup;

    public override void Initialize()
    {
        base.Initialize();
        purchaseButton.AddListener(Buy);
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        product = inData.Arg<ProductEntity>(0);
        checkout.Open();
        if (product is not null)
            purchaseButton.Text = CommHelper.GetLocalPrice(product).LocalPriceString ?? "";
        // A successful purchase hides the popup with the button still disabled, so each showing
        // has to enable it again.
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
        if (UserInfo.Instance.HasPurchaseVip)
        {
            Log.Info(Id, "已购买过VIP");
            return;
        }

        Log.Info(Id, "购买VIP商品");
        if (product is null)
        {
            MsgBox.Toast(IAPManager.DefaultErrorMsg);
            return;
        }

        // Disabled before checkout starts so that a second tap cannot start another; only the
        // failure callback enables it again.
        purchaseButton.Interactable = false;
        checkout.Buy(product, () => Hide(false), () => purchaseButton.Interactable = true, "VIP");
    }
}
