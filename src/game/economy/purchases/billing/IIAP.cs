namespace Nimbro.IAP;

/// <summary>The bridge between the purchase facade and one platform's billing service.</summary>
public interface IIAP : IBillingCallback
{
    IAPEvent IAPEvent { get; }

    void Initial(IReadOnlyList<ProductEntity> products, string key);
    bool IsInitialized();

    /// <summary>None until the store has named a price for the product.</summary>
    (decimal Price, string? PriceText, string? CurrencyCode)? GetProductInformation(string productId);

    void BuyProduct(string sourceId, string productId);
    /// <returns>Whether a result follows through <see cref="IAPEvent.OnRestoreFinished"/>.</returns>
    bool ResotrePurchase();
}
