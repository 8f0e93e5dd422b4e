namespace Nimbro.IAP;

/// <summary>The billing service's price of one product. The member names are its JSON keys.</summary>
public class PriceEntity
{
    public string? productId { get; set; }
    public decimal price_amount_micros { get; set; }
    public string? price { get; set; }
    public string? price_currency_code { get; set; }
}
