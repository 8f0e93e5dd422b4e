/*
 * Connects one gift card to a Checkout for as long as the popup is shown. BeforeShow fills the
 * card and starts its countdown; BeforeHide closes the checkout and stops lights and timer.
 */
namespace Quillory;

/// <summary>Offers and sells one gift package. Input: the package. Output after a purchase: true.</summary>
public sealed partial class GiftPackagePopup : Popup
{
    readonly Checkout checkout;

    public GiftPackagePopup() => checkout = new Checkout(this);

    public override string Id => PageId.GiftPackagePopup;

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        checkout.Open();
        if (inData.Arg<ProductEntity>(0) is not { } package)
        {
            Hide(true);
            return;
        }

        // The extra true becomes the output that ShowGiftPackage's callback looks for before it
        // retires the package.
        giftPackage.Initial(package, card => checkout.Buy(package, () => Hide(false, true), card.OnPurchaseFailed, "礼包"), Id);
        AnimHelper.AnimShowByZoom(giftPackage.PurchaseButton);
    }

    public override void BeforeHide()
    {
        base.BeforeHide();
        checkout.Close();
        giftPackage.StopBgAnim();
        giftPackage.StopTimer();
    }
}
