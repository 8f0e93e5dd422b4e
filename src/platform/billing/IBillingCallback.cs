namespace Lexora.Platform;

/// <summary>The reports of the billing service. They arrive on any thread.</summary>
public interface IBillingCallback
{
    /// <summary>"0" means ready; any other text is the failure's code.</summary>
    void OnIabSetupFinish(string error);

    /// <summary>The code "-1005" means that the player cancelled.</summary>
    void OnPurchaseFailed(string productId, string errorCode, string errorMessage);

    void OnPurchaseSucceed(string productId, string receipt, string transactionId);
    void OnProductConsumeFinished(string productId, string result);

    /// <summary>A JSON array of prices.</summary>
    void OnProductsRetrieved(string json);

    /// <summary>A JSON array of the orders that have not been consumed.</summary>
    void OnPurchasedRetrieved(string json);
}
