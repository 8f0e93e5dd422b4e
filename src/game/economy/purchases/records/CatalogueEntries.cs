using System.Text.Json;

namespace Quillory;

/// <summary>
/// The products of a catalogue from outside that can be sold: each field that the game reads in its own type and range,
/// and a price that can be charged. Any other product is dropped alone; the rest of the list stands.
/// </summary>
public static class CatalogueEntries
{
    const string LogTag = nameof(CatalogueEntries);

    // Above what the stores let a single purchase cost.
    const decimal MostPrice = 999.99m;

    static readonly string[] Texts =
        [nameof(ProductEntity.ProductName), nameof(ProductEntity.Describe), nameof(ProductEntity.ImageName), nameof(ProductEntity.PopupId)];

    /// <summary>Null, and reported, when the text is not a JSON list at all.</summary>
    /// <param name="download">The configuration key that the list came under.</param>
    public static List<ProductEntity>? Read(string json, string download) =>
        DownloadedJson.ItemsThatFit<ProductEntity>(json, IsSellable, LogTag, download);

    static bool IsSellable(JsonElement item) =>
        DownloadedJson.Has(item, nameof(ProductEntity.Id), DownloadedJson.IsText)
        && DownloadedJson.Has(item, nameof(ProductEntity.ProductId), DownloadedJson.IsText)
        && DownloadedJson.Has(item, nameof(ProductEntity.Price), IsChargeable)
        && DownloadedJson.MayHave(item, nameof(ProductEntity.ProductType), DownloadedJson.IsMember<ProductType>)
        && DownloadedJson.MayHave(item, nameof(ProductEntity.ProductCagetory), DownloadedJson.IsMember<ProductCagetory>)
        && DownloadedJson.MayHave(item, nameof(ProductEntity.DisplayModeWhenPurchase), DownloadedJson.IsMember<DisplayModeWhenPurchase>)
        && DownloadedJson.MayHave(item, nameof(ProductEntity.IsShowOnStore), DownloadedJson.IsBool)
        && DownloadedJson.MayHave(item, nameof(ProductEntity.IsConsumable), DownloadedJson.IsBool)
        && DownloadedJson.MayHave(item, nameof(ProductEntity.RemoveAds), DownloadedJson.IsBool)
        && DownloadedJson.MayHave(item, nameof(ProductEntity.Coins), DownloadedJson.Whole(0, int.MaxValue))
        && DownloadedJson.MayHave(item, nameof(ProductEntity.Discount), DownloadedJson.Whole(int.MinValue, int.MaxValue))
        && DownloadedJson.MayHave(item, nameof(ProductEntity.Tools), IsToolsOrNull)
        && Texts.All(name => DownloadedJson.MayHave(item, name, DownloadedJson.IsTextOrNull))
        && DownloadedJson.MayHave(item, nameof(ProductEntity.BeginTime), DownloadedJson.IsDateOrNull)
        && DownloadedJson.MayHave(item, nameof(ProductEntity.EndTime), DownloadedJson.IsDateOrNull);

    static bool IsToolsOrNull(JsonElement value) =>
        value.ValueKind == JsonValueKind.Null || DownloadedJson.MapOf(DownloadedJson.Whole(0, int.MaxValue))(value);

    /// <summary>Dollars and cents above nothing; a store cannot charge -1, a fraction of a cent or a fortune.</summary>
    static bool IsChargeable(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetDecimal(out var price) && price > 0 && price <= MostPrice
        && decimal.Round(price, 2) == price;
}
