namespace Quillory;

/// <summary>The pictures and small marks of the things on sale.</summary>
public static class StoreArt
{
    static readonly Box BerryPill = new(Palette.Berry, Box.Round);

    /// <summary>A picture for a product that names none: it grows with what the product gives.</summary>
    public static Sprite PictureOf(ProductEntity product) => Assets.Sprite(product switch
    {
        _ when product.ProductId == ResPath.DailyPuzzleVipProductId => "Art/vip",
        { ProductType: ProductType.Combi, Coins: < 1000 } => "Emoji/shopping-bags",
        { ProductType: ProductType.Combi, Coins: < 2000 } => "Emoji/money-bag",
        { ProductType: ProductType.Combi, Coins: < 5000 } => "Art/gift",
        { ProductType: ProductType.Combi, Coins: < 10000 } => "Emoji/gem-stone",
        { ProductType: ProductType.Combi } => "Emoji/crown",
        { Coins: 0 } => product.Tools.ContainsKey(RewardType.Bee) ? "Emoji/honey-pot" : "Art/gift",
        { Coins: < 500 } => "Art/coins-2",
        { Coins: < 1000 } => "Art/coins-3",
        { Coins: < 2500 } => "Art/coins-6",
        { Coins: < 5000 } => "Art/coins-10",
        { Coins: < 10000 } => "Art/coins-bag",
        _ => "Art/coins-chest",
    });

    public static Sprite PiggyBank(bool isFull) => Assets.Sprite(isFull ? "Art/piggy-bank-full" : "Art/piggy-bank");

    /// <summary>A red pill for a discount or a sale.</summary>
    public static Tag OfferTag(string text = "") => new(text, box: BerryPill);

    /// <summary>Says that a product also removes the adverts.</summary>
    public static Tag NoAdsTag() => new Tag("No ads", Kit.Icon(Assets.Sprite(ResPath.RemoveAdsImage))).Named("NoAds");
}
