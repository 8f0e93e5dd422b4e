using System.Security.Cryptography;
using System.Text;

namespace Quillory;

/// <summary>
/// Remembers, across restarts, what each open purchase is for and which orders have been granted. A store id does not
/// tell the contents: the piggy bank grows, and gift packages share their ids with other products. A payment is known by
/// its purchase token as well as its order id, since an order id may be changed while the token cannot.
/// </summary>
public sealed class PurchaseLedger : SingleInstanceBase<PurchaseLedger>, ISaveable
{
    const string OpenKey = "Open";
    const string GrantedKey = "Granted";
    const string PaidKey = "Paid";
    const string TokenMember = "purchaseToken";

    // The billing service repeats only the orders of the last run or two.
    const int OrdersKept = 50;

    Dictionary<string, ProductEntity> open = [];
    List<string> granted = [];

    // Digests of the purchase tokens: a token proves a payment, so it is not kept as it is.
    List<string> paid = [];

    public string SaveId => nameof(PurchaseLedger);

    public void Initial()
    {
        SaveManager.Instance.Register(this);
        open = SaveSection.Read<Dictionary<string, ProductEntity>>(this, OpenKey) ?? [];
        granted = SaveSection.Read<List<string>>(this, GrantedKey) ?? [];
        paid = SaveSection.Read<List<string>>(this, PaidKey) ?? [];
    }

    /// <summary>Saves the product as it is now, before the billing service is asked for it.</summary>
    public void Begin(ProductEntity product)
    {
        open[product.ProductId] = product.Copy();
        SaveManager.Instance.Save();
    }

    /// <summary>What was on offer when the purchase of this store id began; none when this game did not begin it.</summary>
    public ProductEntity? Offered(string productId) => open.GetValueOrDefault(productId);

    public bool WasGranted(PurchaseSuccessEntity purchase) =>
        purchase.IsGranted || granted.Contains(purchase.OrderId) || TokenDigest(purchase) is { } digest && paid.Contains(digest);

    /// <summary>Notes the order as granted, for the grant's own save; false when it was granted before.</summary>
    public bool Complete(PurchaseSuccessEntity purchase)
    {
        if (WasGranted(purchase))
            return false;

        purchase.IsGranted = true;
        open.Remove(purchase.ProductId);
        if (purchase.OrderId.Length > 0)
            granted = [.. granted.TakeLast(OrdersKept - 1), purchase.OrderId];
        if (TokenDigest(purchase) is { } digest)
            paid = [.. paid.TakeLast(OrdersKept - 1), digest];
        return true;
    }

    public Dictionary<string, object?> GetSaveData() => new()
    {
        [OpenKey] = JSon.Serialize(open),
        [GrantedKey] = JSon.Serialize(granted),
        [PaidKey] = JSon.Serialize(paid),
    };

    /// <summary>The receipt's purchase token when it is a store's purchase record, else the receipt itself; none without one.</summary>
    static string? TokenDigest(PurchaseSuccessEntity purchase)
    {
        var token = TokenOf(purchase.Receipt);
        return token.Length == 0 ? null : Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
    }

    static string TokenOf(string receipt)
    {
        if (!receipt.StartsWith('{'))
            return receipt;
        try
        {
            return JSon.Deserialize<Dictionary<string, object?>>(receipt).Parse(TokenMember, receipt);
        }
        catch (System.Text.Json.JsonException)
        {
            return receipt;
        }
    }
}
