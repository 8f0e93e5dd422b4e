namespace Nimbro.IAP;

/// <summary>One successful purchase, as the billing bridge reports it.</summary>
public class PurchaseSuccessEntity
{
    public string OrderId { get; set; } = "";
    public string ProductId { get; set; } = "";
    public string Receipt { get; set; } = "";

    /// <summary>The page that started the purchase; empty when no page of this run did.</summary>
    public string Source { get; set; } = "";

    /// <summary>Several handlers hear one report, and a store need not give its order an id to tell it by.</summary>
    internal bool IsGranted { get; set; }
}
