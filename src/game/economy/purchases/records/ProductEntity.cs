namespace Nimbro.IAP;

/// <summary>One product of the catalogue.</summary>
public class ProductEntity
{
    /// <summary>The catalogue id: the key of the player's purchased set and of the store's rows.</summary>
    public string Id { get; set; } = "";

    /// <summary>The billing service's id: the key of prices and purchase results.</summary>
    public string ProductId { get; set; } = "";

    public string? ProductName { get; set; }
    public ProductType ProductType { get; set; } = ProductType.Single;
    public ProductCagetory ProductCagetory { get; set; } = ProductCagetory.MultiTimes;
    public bool IsShowOnStore { get; set; } = true;
    public bool IsConsumable { get; set; } = true;

    // A catalogue comes from outside, and no product takes away coins or tools, or pays the player.

    /// <summary>In US dollars, whatever currency the player is shown.</summary>
    public decimal Price { get; set => field = Math.Max(0, value); }

    public int Coins { get; set => field = Quillory.Balance.Valid(value); }
    public bool RemoveAds { get; set; }
    public string? Describe { get; set; }

    /// <summary>In percent; 0 or less shows no badge.</summary>
    public int Discount { get; set; }

    /// <summary>A built-in store image, or a file in the folder of downloaded images.</summary>
    public string? ImageName { get; set; }

    /// <summary>What it gives besides coins, by reward kind.</summary>
    public Dictionary<string, int> Tools
    {
        get;
        set => field = (value ?? []).Where(tool => tool.Value > 0).ToDictionary(); // A remote catalogue may say null.
    } = [];

    public DisplayModeWhenPurchase DisplayModeWhenPurchase { get; set; } = DisplayModeWhenPurchase.Default;
    public string? PopupId { get; set; }

    /// <summary>UTC; only time-limited offers have one.</summary>
    public DateTime? BeginTime { get; set; }

    public DateTime? EndTime { get; set; }

    /// <summary>What a purchase gives, by reward kind: the tools, then the coins if there are any.</summary>
    public Dictionary<string, int> Contents()
    {
        var contents = new Dictionary<string, int>(Tools);
        if (Coins > 0)
            contents[Quillory.RewardType.Coin] = Coins;
        return contents;
    }

    public ProductEntity Copy()
    {
        var copy = (ProductEntity)MemberwiseClone();
        copy.Tools = new(Tools);
        return copy;
    }

    public override string ToString() =>
        $"Product Id:{ProductId},Product Type:{ProductType},Product Category:{ProductCagetory},IsShowOnStore{IsShowOnStore}," +
        $"Price:${Price},Coins:{Coins},Remove Ads:{RemoveAds},IsConsumable:{IsConsumable},Discount:{Discount}%," +
        $"DisplayModeWhenPurchase:{DisplayModeWhenPurchase},PopupId:{PopupId}," +
        $"Tools:{string.Join(",", Tools.Select(tool => $"{tool.Key}:{tool.Value}"))}";
}
