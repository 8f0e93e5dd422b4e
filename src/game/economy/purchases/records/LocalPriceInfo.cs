namespace Nimbro.IAP;

/// <summary>A product's price as the player is shown it.</summary>
public class LocalPriceInfo
{
    // Above any price that a store asks in any currency, in whole units; beyond it the answer is damaged.
    const decimal MostPrice = 10_000_000m;

    // Longer than any price's text in any currency; a longer one would not fit its button.
    const int MostTextLength = 24;

    public string ProductId { get; set; } = "";
    public decimal LocalPrice { get; set; }
    public string? LocalPriceString { get; set; }
    public string? CurrencyCode { get; set; }
    public string? CurrencySymbol { get; set; }
    public bool RemoveAds { get; set; }

    /// <summary>A store's price that can be shown: an amount above zero and within reason, and a short text.</summary>
    public static bool IsSensible(decimal price, string? text) =>
        price is > 0 and <= MostPrice && text is { Length: > 0 and <= MostTextLength };

    public override string ToString() =>
        $"Id:{ProductId},Price:{LocalPrice},Price String:{LocalPriceString},Currency Code:{CurrencyCode}," +
        $"Currency Symbol:{CurrencySymbol},Remove Ads:{RemoveAds}";
}
