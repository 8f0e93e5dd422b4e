/*
 * Stands in for the store in the purchase tests: it keeps the product lists and purchase requests
 * that the game sends, and hands out the game's callback so that a test can play the store's
 * answers.
 */
using Lexora.Platform;

namespace Quillory.Tests;

/// <summary>A billing service that only notes what it is asked; a test answers through <see cref="Game"/>.</summary>
public sealed class FakeBilling : IBilling
{
    IBillingCallback? callback;

    public IBillingCallback Game => callback ?? throw new InvalidOperationException("Billing has not been started.");
    public bool IsReady { get; set; } = true;
    public string Consumables { get; private set; } = "";
    public string Unconsumables { get; private set; } = "";
    public List<string> Asked { get; } = [];

    public void SetConsumableSkus(string skus) => Consumables = skus;
    public void SetUnconsumableSkus(string skus) => Unconsumables = skus;
    public void SetPlinthCallback(IBillingCallback callback) => this.callback = callback;
    /// <summary>
    /// Answers at once, so the callback must be set before; otherwise Game throws.
    /// </summary>
    public void Init(object? activity, string storeKey) => Game.OnIabSetupFinish(IsReady ? "0" : "3");
    public bool HasSetup() => IsReady;
    public void BuyProduct(string productId) => Asked.Add(productId);
}
