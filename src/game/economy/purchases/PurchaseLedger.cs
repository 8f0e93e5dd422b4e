namespace Quillory;

/// <summary>
/// Remembers, across restarts, what each open purchase is for and which orders have been granted. A store id does not
/// tell the contents: the piggy bank grows, and gift packages share their ids with other products.
/// </summary>
public sealed class PurchaseLedger : SingleInstanceBase<PurchaseLedger>, ISaveable
{
    const string OpenKey = "Open";
    const string GrantedKey = "Granted";

    // The billing service repeats only the orders of the last run or two.
    const int OrdersKept = 50;

    Dictionary<string, ProductEntity> open = [];
    List<string> granted = [];

    public string SaveId => nameof(PurchaseLedger);

    public void Initial()
    {
        SaveManager.Instance.Register(this);
        open = SaveSection.Read<Dictionary<string, ProductEntity>>(this, OpenKey) ?? [];
        granted = SaveSection.Read<List<string>>(this, GrantedKey) ?? [];
    }

    /// <summary>Saves the product as it is now, before the billing service is asked for it.</summary>
    public void Begin(ProductEntity product)
    {
        open[product.ProductId] = product.Copy();
        SaveManager.Instance.Save();
    }

    /// <summary>What was on offer when the purchase of this store id began; none when this game did not begin it.</summary>
    public ProductEntity? Offered(string productId) => open.GetValueOrDefault(productId);

    public bool WasGranted(PurchaseSuccessEntity purchase) => purchase.IsGranted || granted.Contains(purchase.OrderId);

    /// <summary>Notes the order as granted, for the grant's own save; false when it was granted before.</summary>
    public bool Complete(PurchaseSuccessEntity purchase)
    {
        if (WasGranted(purchase))
            return false;

        purchase.IsGranted = true;
        open.Remove(purchase.ProductId);
        if (purchase.OrderId.Length > 0)
            granted = [.. granted.TakeLast(OrdersKept - 1), purchase.OrderId];
        return true;
    }

    public Dictionary<string, object?> GetSaveData() => new()
    {
        [OpenKey] = JSon.Serialize(open),
        [GrantedKey] = JSon.Serialize(granted),
    };
}
