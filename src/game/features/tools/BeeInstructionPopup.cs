/*
 * Matches the store products whose ids start with the prefix to the rows at each showing. The rows
 * share one Checkout, opened before they are filled and closed on hiding; a successful purchase
 * hides the popup.
 */
namespace Quillory;

/// <summary>Explains the bees, and sells the catalogue's packs of them.</summary>
public sealed partial class BeeInstructionPopup : Popup
{
    const string ProductPrefix = "bee_offer";

    readonly Checkout checkout;

    public BeeInstructionPopup() => checkout = new Checkout(this);

    public override string Id => PageId.BeeInstructionPopup;

    public override bool EnableShowAd => false;

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        remarkText.Text = $"(up to {ConfigHelper.Instance.NumOfBeePerLevel} bees per level)";
        checkout.Open();

        var packs = ConfigHelper.Instance.ProductList.Where(product => product.Id.StartsWith(ProductPrefix, StringComparison.Ordinal));
        // Zip stops at the shorter side, so rows without a pack must be hidden beforehand: two
        // packs leave the third row hidden, and a fourth pack gets no row.
        foreach (var row in porductList)
            row.SetShown(false);
        foreach (var (row, pack) in porductList.Zip(packs))
            row.Initial(pack, _ => checkout.Buy(pack, succeeded: () => Hide(false), row.OnPurchaseFailed, goods: "蜜蜂"), Id);
    }

    public override void BeforeHide()
    {
        base.BeforeHide();
        checkout.Close();
    }
}
