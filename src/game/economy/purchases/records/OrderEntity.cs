namespace Nimbro.IAP;

/// <summary>A purchase that the billing service lists as not consumed. The member names are its JSON keys.</summary>
public class OrderEntity
{
    public string? orderId;
    public string? packageName;
    public string productId = "";
    public string? purchaseTime;
    public int purchaseState;
    public string? purchaseToken;
}
