/*
 * Builds the fallback product list, which ConfigHelper appends to its ProductList when Initial
 * finds that list empty. Offer is the base step: Bees and Bundle call it and then add tools, while
 * PiggyBank and RemoveAds fill in their products alone. The WithoutAds and As... methods change
 * the product they receive and return that same object, which lets them be chained inside the
 * list. The product id prefix must be set on ConfigHelper before Create runs.
 */
namespace Quillory;

/// <summary>The products on sale unless the configuration brings a catalogue of its own.</summary>
public static class DefaultCatalogue
{
    /// <summary>
    /// Makes new products on each call, so pruning or changing one list leaves the next one whole.
    /// For starter_package_1, Offer sets the ids, the price of 1.99 and 850 coins, Bundle adds the
    /// name, the Combi type and hints of 3, 3 and 1, and AsStarterPackage then replaces the type
    /// and hides it from the store.
    /// </summary>
    public static List<ProductEntity> Create() =>
    [
        PiggyBank(),

        Bundle("combi_offer_1", "SMALL BUNDLE", 0.99m, coins: 100, Hints(1, 1, 1), discount: 80),
        Bundle("combi_offer_2", "BIG BUNDLE", 4.99m, coins: 1225, Hints(5, 5, 2), discount: 90),
        Bundle("combi_offer_3", "SUPER BUNDLE", 9.99m, coins: 2700, Hints(10, 10, 4), discount: 100),
        Bundle("combi_offer_4", "HUGE BUNDLE", 19.99m, coins: 6000, Hints(24, 20, 9), discount: 120).WithoutAds(),
        Bundle("combi_offer_5", "MEGA BUNDLE", 29.99m, coins: 14000, Hints(40, 35, 15), discount: 200).WithoutAds(),

        RemoveAds(),

        Bees("bee_offer_1", 1.99m, bees: 32, discount: 0),
        Bees("bee_offer_2", 9.99m, bees: 200, discount: 25),
        Bees("bee_offer_3", 21.99m, bees: 528, discount: 50),

        Offer("deal_offer_1", 0.99m, coins: 250, discount: 0),
        Offer("deal_offer_2", 2.99m, coins: 750, discount: 0),
        Offer("deal_offer_3", 4.99m, coins: 1375, discount: 10),
        Offer("deal_offer_4", 9.99m, coins: 3750, discount: 20),
        Offer("deal_offer_5", 21.99m, coins: 7150, discount: 30).WithoutAds(),
        Offer("deal_offer_6", 54.99m, coins: 27500, discount: 100).WithoutAds(),

        Bundle("starter_package_1", "STARTER KIT", 1.99m, coins: 850, Hints(3, 3, 1), discount: 200).AsStarterPackage(),
        Bundle("starter_package_2", "STARTER KIT", 0.99m, coins: 350, Hints(2, 1, 1), discount: 200).AsStarterPackage(),

        Bundle("daily_package_1", "SMALL BUNDLE", 1.99m, coins: 500, Hints(1, 1, 1), discount: 70).AsDailyPackage(),
        Bundle("daily_package_2", "BIG BUNDLE", 4.99m, coins: 1550, Hints(5, 3, 2), discount: 100).AsDailyPackage(),
        Bundle("daily_package_3", "SUPER BUNDLE", 9.99m, coins: 3200, Hints(10, 10, 4), discount: 120).AsDailyPackage(),
        Bundle("daily_package_4", "HUGE BUNDLE", 19.99m, coins: 8300, Hints(22, 15, 8), discount: 150).AsDailyPackage(),
        Bundle("daily_package_5", "MEGA BUNDLE", 29.99m, coins: 17950, Hints(11, 20, 10), discount: 200).AsDailyPackage(),
    ];

    /// <summary>
    /// The order of the arguments matters, as all three are plain counts: Hints(5, 5, 2) is five
    /// letter, five target and two multi hints. Each call returns its own dictionary, so bundles do
    /// not share one.
    /// </summary>
    public static Dictionary<string, int> Hints(int letter, int target, int multi) =>
        new() { [RewardType.LetterHintTool] = letter, [RewardType.TargetHintTool] = target, [RewardType.MultiHintTool] = multi };

    /// <summary>
    /// Takes its id from ResPath for both Id and ProductId, without the configured prefix that
    /// Offer adds.
    /// </summary>
    static ProductEntity PiggyBank() => new()
    {
        Id = ResPath.PiggyBankProductId,
        ProductId = ResPath.PiggyBankProductId,
        ProductName = "PIGGY BANK",
        ProductType = ProductType.PiggyBank,
        ProductCagetory = ProductCagetory.OnTime,
        IsShowOnStore = false,
        Price = 3.99m,
        Coins = 990,
    };

    /// <summary>
    /// Not consumable, as it is a lasting right and not a stock of items. Like the piggy bank, it
    /// carries no prefix on its ProductId.
    /// </summary>
    static ProductEntity RemoveAds() => new()
    {
        Id = ResPath.RemoveAdsProductId,
        ProductId = ResPath.RemoveAdsProductId,
        ProductCagetory = ProductCagetory.OnTime,
        IsConsumable = false,
        Price = 2.99m,
        RemoveAds = true,
        Describe = "Remove Ads",
        ImageName = ResPath.RemoveAdsImage,
    };

    /// <summary>
    /// Id stays bare for lookups inside the game, while ProductId carries the prefix: with a prefix
    /// of "x.", deal_offer_1 gets the ProductId "x.deal_offer_1".
    /// </summary>
    static ProductEntity Offer(string id, decimal price, int coins, int discount) => new()
    {
        Id = id,
        ProductId = ConfigHelper.Instance.ProductSkuIdprefix + id,
        Price = price,
        Coins = coins,
        Discount = discount,
    };

    static ProductEntity Bees(string id, decimal price, int bees, int discount)
    {
        var product = Offer(id, price, coins: 0, discount);
        // Writes into the Tools dictionary that a new ProductEntity already has, so that must not
        // start as null.
        product.Tools[RewardType.Bee] = bees;
        return product;
    }

    static ProductEntity Bundle(string id, string name, decimal price, int coins, Dictionary<string, int> tools, int discount)
    {
        // Offer leaves the name, type and tools alone; the next statement sets them, replacing the
        // whole Tools dictionary where Bees adds a single entry.
        var product = Offer(id, price, coins, discount);
        (product.ProductName, product.ProductType, product.Tools) = (name, ProductType.Combi, tools);
        return product;
    }

    static ProductEntity WithoutAds(this ProductEntity product)
    {
        product.RemoveAds = true;
        return product;
    }

    /// <summary>
    /// Has to follow Bundle, whose Combi type it overwrites.
    /// </summary>
    static ProductEntity AsStarterPackage(this ProductEntity product)
    {
        (product.ProductType, product.IsShowOnStore) = (ProductType.StarterPackage, false);
        product.ImageName = ResPath.GiftPackageDefaultImage;
        return product;
    }

    static ProductEntity AsDailyPackage(this ProductEntity product)
    {
        (product.ProductType, product.IsShowOnStore) = (ProductType.DailyPackage, false);
        // The starter packages do not get this category; they keep the one a new ProductEntity
        // has.
        product.ProductCagetory = ProductCagetory.OnTime;
        return product;
    }
}
