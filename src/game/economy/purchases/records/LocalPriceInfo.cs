namespace Nimbro.IAP;

/// <summary>A product's price as the player is shown it.</summary>
public class LocalPriceInfo
{
    public string ProductId { get; set; } = "";
    public decimal LocalPrice { get; set; }
    public string? LocalPriceString { get; set; }
    public string? CurrencyCode { get; set; }
    public string? CurrencySymbol { get; set; }
    public bool RemoveAds { get; set; }

    public override string ToString() =>
        $"Id:{ProductId},Price:{LocalPrice},Price String:{LocalPriceString},Currency Code:{CurrencyCode}," +
        $"Currency Symbol:{CurrencySymbol},Remove Ads:{RemoveAds}";
}
