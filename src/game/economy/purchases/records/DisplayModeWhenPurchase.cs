namespace Nimbro.IAP;

/// <summary>What a tap on a product in the store does: buy it at once, or open its own popup.</summary>
public enum DisplayModeWhenPurchase
{
    Default = 0,
    Popup = 1,
}
