/*
 * Splits the shown part of a catalogue into the store's sections. The constructor filters the
 * catalogue once, and the instance properties search that list again on each read; the piggy bank
 * bypasses it and asks its manager and the configuration.
 */
namespace Quillory;

/// <summary>Which products of a catalogue go into which section of the store.</summary>
public sealed class StoreSections(IEnumerable<ProductEntity> catalogue)
{
    // Kept out of sight until the player asks for more.
    static readonly HashSet<string> BehindShowMore =
    [
        "combi_offer_3", "combi_offer_4", "combi_offer_5",
        "deal_offer_3", "deal_offer_4", "deal_offer_5", "deal_offer_6", "deal_offer_7",
        "bee_offer_1", "bee_offer_3",
    ];

    /// <summary>
    /// A snapshot: a product whose IsShowOnStore changes later is only noticed by a new
    /// StoreSections.
    /// </summary>
    readonly List<ProductEntity> listed = [.. catalogue.Where(product => product.IsShowOnStore)];

    public ProductEntity? RemoveAds => listed.Find(product => product.Id == ResPath.RemoveAdsProductId);
    public List<ProductEntity> Bundles => Repeatable(ProductType.Combi);
    public List<ProductEntity> Deals => Repeatable(ProductType.Single);

    /// <summary>
    /// First match in catalogue order. A null EndTime compares as false, so a package without an
    /// end is no gift.
    /// </summary>
    public ProductEntity? Gift => listed.Find(product =>
        product.ProductType is ProductType.StarterPackage or ProductType.DailyPackage && product.EndTime > CommHelper.Now);

    public static ProductEntity? PiggyBank => PiggyBankManager.Instance.GetProduct() ?? (ConfigHelper.Instance.ShowAllPackageOnStore
        ? ConfigHelper.Instance.ProductList.Find(product => product.ProductType == ProductType.PiggyBank)
        : null);

    public static bool IsBehindShowMore(string id) => BehindShowMore.Contains(id);

    /// <summary>
    /// The category test keeps out one-off products, which MultiTimes does not cover.
    /// </summary>
    List<ProductEntity> Repeatable(ProductType type) =>
        listed.FindAll(product => product.ProductType == type && product.ProductCagetory == ProductCagetory.MultiTimes);
}
