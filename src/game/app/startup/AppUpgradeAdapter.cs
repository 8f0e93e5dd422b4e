/*
 * Adapts what is on sale at run time. CheckProduct rewrites entries of the configured product list
 * in place, while ChristmasGift builds a seasonal product and passes it to GiftPackageManager as
 * JSON. The two are independent of each other, and each does nothing when its condition is not
 * met.
 */
namespace Quillory;

/// <summary>This release's adjustments to the catalogue.</summary>
public class AppUpgradeAdapter : SingleInstanceBase<AppUpgradeAdapter>
{
    const string LogTag = nameof(AppUpgradeAdapter);
    const decimal SmallGiftPrice = 1.99m;
    const decimal LargeGiftPrice = 4.99m;
    const int GiftHours = 72;

    static readonly DateTime FirstGiftDay = new(2020, 12, 23);
    static readonly DateTime LastGiftDay = new(2020, 12, 25);

    /// <summary>Puts the starter and daily packages on sale as ordinary bundles, when the configuration asks for it.</summary>
    public void CheckProduct()
    {
        if (!ConfigHelper.Instance.ShowAllPackageOnStore)
            return;

        // The entries themselves change, so every reader of the list sees the result. A second
        // call finds them already turned into Combi and skips them.
        foreach (var product in ConfigHelper.Instance.ProductList)
        {
            if (product.ProductType is not (ProductType.StarterPackage or ProductType.DailyPackage))
                continue;
            product.ProductType = ProductType.Combi;
            product.ProductCagetory = ProductCagetory.MultiTimes;
            product.IsShowOnStore = true;
            Log.Info(LogTag, $"修改商品[{product.Id}类型为折扣商品且可以在商店展示");
        }
    }

    public void ChristmasGift()
    {
        if (CreateChristmasGift() is not { } gift)
            return;
        Log.Info(LogTag, $"启用圣诞节礼包,商品SKU ID:{gift.ProductId},价格:{gift.Price}");
        // Wrapped in an array, so the JSON is a list with one gift.
        GiftPackageManager.Instance.ParseGiftPackage(JSon.Serialize(new[] { gift }));
    }

    /// <summary>Null out of season. The gift is billed as the daily package of the same price.</summary>
    internal static ProductEntity? CreateChristmasGift()
    {
        // Both end days belong to the season.
        if (CommHelper.LocalToday < FirstGiftDay || CommHelper.LocalToday > LastGiftDay)
            return null;

        // The dearest single purchase decides, not the total: five purchases at 1.99 still give
        // the small gift, one at 4.99 the large.
        var large = UserInfo.Instance.MaxPrice >= LargeGiftPrice;
        return new ProductEntity
        {
            Id = "ChristmasGiftPackage",
            ProductId = ConfigHelper.Instance.ProductSkuIdprefix + (large ? "daily_package_2" : "daily_package_1"),
            ProductName = "CHRISTMAS GIFT",
            Price = large ? LargeGiftPrice : SmallGiftPrice,
            Coins = large ? 4050 : 1650,
            Tools = large ? DefaultCatalogue.Hints(5, 3, 2) : DefaultCatalogue.Hints(1, 1, 1),
            BeginTime = CommHelper.Now,
            EndTime = CommHelper.Now.AddHours(GiftHours),
            Discount = 300,
        };
    }
}
