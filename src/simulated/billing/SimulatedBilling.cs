/*
 * Plays the store's side of a purchase. Init leads to FinishSetup, which reports the result, the
 * prices and the owned products, and delivers again what an earlier run left undelivered.
 * BuyProduct opens a BillingSheet, whose answer ends in a delivery or a failure. The callback is
 * called through one Reporter, in the order of sending and away from the main thread. The product
 * lists must be set before setup finishes, since the prices are made from them then.
 */
using System.Text.Json;

namespace Lexora.Simulated;

/// <summary>A store in which no money moves. Its settings are listed in docs/settings.md.</summary>
/// <param name="findListing">The title and price of a store id; none when the store does not know it.</param>
public sealed class SimulatedBilling(Func<string, Listing?> findListing) : IBilling
{
    const float SetupSeconds = 0.2f;
    const float PaymentSeconds = 0.6f;
    const decimal MicrosPerUnit = 1_000_000m;
    const string Ready = "0";
    const string Cancelled = "-1005";
    const string Unavailable = "4";
    const string Busy = "5";
    const string AlreadyOwned = "7";

    readonly Reporter reporter = new();
    readonly OrderLedger ledger = new(Path.Combine(Host.DataFolder, "simulated-orders.json"));
    string[] consumables = [];
    string[] keepables = [];
    IBillingCallback? callback;
    bool isSettingUp;
    bool isReady;
    bool isBuying;

    /// <summary>
    /// Read anew at each use, so a changed setting shows in the next price.
    /// </summary>
    static Currency Currency => Currency.Of(Settings.Get("SimulatedCurrency"));

    public void SetConsumableSkus(string skus) => consumables = skus.Split(',', StringSplitOptions.RemoveEmptyEntries);
    public void SetUnconsumableSkus(string skus) => keepables = skus.Split(',', StringSplitOptions.RemoveEmptyEntries);
    public void SetPlinthCallback(IBillingCallback callback) => this.callback = callback;
    public bool HasSetup() => isReady;

    public void Init(object? activity, string storeKey)
    {
        // Refuses only a setup that overlaps another. Once FinishSetup has run, Init may start
        // again and report everything anew.
        if (isSettingUp)
            return;

        isSettingUp = true;
        Reporter.After(SetupSeconds, FinishSetup);
    }

    public void BuyProduct(string productId)
    {
        // Set from the opening of the sheet until Finish, so there is one purchase at a time.
        if (isBuying)
        {
            Fail(productId, Busy, "Another purchase is in progress");
        }
        else if (findListing(productId) is not { } listing)
        {
            Fail(productId, Unavailable, "Item unavailable");
        }
        else if (ledger.Orders.Any(order => !order.IsConsumable && order.ProductId == productId))
        {
            // Consumable orders are not counted above, so those products can be bought again.
            Fail(productId, AlreadyOwned, "Item already owned");
        }
        else
        {
            isBuying = true;
            BillingSheet.Open(listing.Title, Currency.Format(listing.Dollars), (sheet, buys) => Answer(sheet, productId, buys));
        }
    }

    void FinishSetup()
    {
        // Text in this setting makes the setup fail and is itself the code that the callback gets.
        var error = Settings.Get("SimulatedBillingSetupError");
        isSettingUp = false;
        isReady = error.Length == 0;
        reporter.Send(() => callback?.OnIabSetupFinish(isReady ? Ready : error));
        if (!isReady)
            return;

        // Made here and not inside the reports, which run later on another thread, where the
        // ledger could be changing under them.
        var (prices, owned) = (PricesAsJson(), OwnedAsJson());
        reporter.Send(() => callback?.OnProductsRetrieved(prices));
        reporter.Send(() => callback?.OnPurchasedRetrieved(owned));
        foreach (var order in ledger.Orders.Where(order => !order.IsDelivered))
            Deliver(order);
    }

    /// <summary>
    /// A product in both lists appears once, and one without a listing is left out. In euros, 4.99
    /// dollars become 4.491, then 4.49, and so 4490000 micros.
    /// </summary>
    string PricesAsJson() => JsonSerializer.Serialize(
        from productId in consumables.Union(keepables)
        let listing = findListing(productId)
        where listing is not null
        select new
        {
            // These member names become the keys of the JSON, so renaming one changes what the
            // callback receives.
            productId,
            price_amount_micros = (long)(Currency.Convert(listing.Dollars) * MicrosPerUnit),
            price = Currency.Format(listing.Dollars),
            price_currency_code = Currency.Code,
        });

    /// <summary>
    /// An order counts as owned from its payment, whether or not it has been delivered.
    /// </summary>
    string OwnedAsJson() => JsonSerializer.Serialize(
        from order in ledger.Orders
        where !order.IsConsumable
        select new
        {
            orderId = order.Id,
            packageName = "lexora",
            productId = order.ProductId,
            purchaseTime = $"{order.Time.GetTimeStamp()}",
            purchaseState = 0,
            purchaseToken = order.Token,
        });

    void Answer(BillingSheet sheet, string productId, bool buys)
    {
        // The common end of all three outcomes. The purchase is over before the report goes out,
        // so a handler that buys again at once is not told that the store is busy.
        void Finish(Action report)
        {
            isBuying = false;
            sheet.Close();
            report();
        }

        if (!buys)
        {
            Finish(() => Fail(productId, Cancelled, "User canceled"));
        }
        else if (Settings.Get("SimulatedPurchaseError") is { Length: > 0 } error)
        {
            // Nothing enters the ledger here, so a declined payment is not delivered at the next
            // start.
            Reporter.After(PaymentSeconds, () => Finish(() => Fail(productId, error, "Payment declined")));
        }
        else
        {
            // Paid before the wait, so an order cut short by a quit is on disk and delivered at
            // the next setup. A product in neither list counts as consumable.
            var order = ledger.Pay(productId, isConsumable: !keepables.Contains(productId));
            Reporter.After(PaymentSeconds, () => Finish(() => Deliver(order)));
        }
    }

    void Fail(string productId, string code, string message) =>
        reporter.Send(() => callback?.OnPurchaseFailed(productId, code, message));

    void Deliver(Order order) => reporter.Send(() =>
    {
        callback?.OnPurchaseSucceed(order.ProductId, $"receipt-{order.Token}", order.Id);
        // A consumable gets a second report, after the success, that it has been used up.
        if (order.IsConsumable)
            callback?.OnProductConsumeFinished(order.ProductId, Ready);

        // Only after the game's own handlers: a crash before them must leave the order to the next start.
        Reporter.After(0, () => ledger.MarkDelivered(order));
    });
}
