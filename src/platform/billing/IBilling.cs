namespace Lexora.Platform;

/// <summary>
/// The store's billing service. It consumes purchases and fetches prices and owned orders by itself, and reports
/// everything through <see cref="IBillingCallback"/>.
/// </summary>
public interface IBilling
{
    /// <summary>The store ids that can be bought again and again, each followed by a comma.</summary>
    void SetConsumableSkus(string skus);

    /// <summary>The store ids that stay owned, each followed by a comma.</summary>
    void SetUnconsumableSkus(string skus);

    void SetPlinthCallback(IBillingCallback callback);
    void Init(object? activity, string storeKey);
    bool HasSetup();
    void BuyProduct(string productId);
}
