namespace Nimbro.IAP;

/// <summary>
/// What the billing bridge reports. It may raise from any thread; the handlers run on the main thread, and only when
/// one was attached at the moment of raising.
/// </summary>
public class IAPEvent
{
    public Action? OnInitializedSuccessfully { get; set; }

    /// <summary>With a description for the player and the service's error.</summary>
    public Action<string, string>? OnInitializedFailed { get; set; }

    public Action<PurchaseSuccessEntity>? OnProductPurchased { get; set; }

    /// <summary>The result's data is the store id of the product.</summary>
    public Action<ResultEntity>? OnProductPurchasedFailed { get; set; }

    public Action? OnInitialPriceCompleted { get; set; }
    public Action<OrderEntity[]?>? OnPurchasedRetrieved { get; set; }
    public Action<ResultEntity>? OnRestoreFinished { get; set; }

    public void InitialSuccess() => MainThreadEvent.Raise(() => OnInitializedSuccessfully, handlers => handlers());

    public void InitalFailed(string description, string error) =>
        MainThreadEvent.Raise(() => OnInitializedFailed, handlers => handlers(description, error));

    public void PurchaseSuccess(PurchaseSuccessEntity success) =>
        MainThreadEvent.Raise(() => OnProductPurchased, handlers => handlers(success));

    public void PurchaseFailed(ResultEntity result) =>
        MainThreadEvent.Raise(() => OnProductPurchasedFailed, handlers => handlers(result));

    public void InitialPriceCompleted() => MainThreadEvent.Raise(() => OnInitialPriceCompleted, handlers => handlers());

    public void PurchasedRetrieved(OrderEntity[]? orders) =>
        MainThreadEvent.Raise(() => OnPurchasedRetrieved, handlers => handlers(orders));

    public void RestoreCompleted(ResultEntity result) =>
        MainThreadEvent.Raise(() => OnRestoreFinished, handlers => handlers(result));
}
