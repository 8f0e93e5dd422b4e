/*
 * Hands the product ids to the billing service and receives its answers as its callback. Initial
 * registers this object and starts set-up; the service then calls the On methods, which parse or
 * wrap what they get and raise it on IAPEvent. Two fields tie answers to later calls: the price
 * list, stored before the price event so that its handlers can look prices up, and the source, set
 * by BuyProduct and cleared by the next purchase result. Until Initial has got through, BuyProduct
 * does nothing.
 */
namespace Nimbro.IAP;

/// <summary>
/// Drives <see cref="Sdk.Billing"/> and turns its reports, which arrive on its own thread, into purchase events.
/// Receipts and purchase tokens are proof of payment, so they never go into the log.
/// </summary>
public class AndroidIAP : IIAP
{
    const string LogTag = nameof(AndroidIAP);
    const string SetupSucceeded = "0";
    const decimal MicrosPerUnit = 1_000_000m;

    IBilling? billing;
    /// <summary>
    /// Replaced as a whole and never edited in place, so a lookup on another thread sees either the
    /// old list or the new one.
    /// </summary>
    volatile PriceEntity[] prices = [];
    volatile string source = "";

    public IAPEvent IAPEvent { get; } = new();

    public void Initial(IReadOnlyList<ProductEntity> products, string key)
    {
        Log.Info(LogTag, string.Concat(products.Select(product => $"添加商品:{product}\n")));
        if (Sdk.Billing is not { } service)
        {
            Log.Warn(LogTag, "The device has no billing service.");
            return;
        }

        try
        {
            service.SetConsumableSkus(Skus(products.Where(product => product.IsConsumable)));
            service.SetUnconsumableSkus(Skus(products.Where(product => !product.IsConsumable)));
            service.SetPlinthCallback(this);
            service.Init(AndroidTool.GetCurrentActivity(), key);
            // Set last, so a first start that throws leaves IsInitialized false.
            billing = service;
        }
        catch (Exception e)
        {
            EventLog.Instance.ReportException(LogTag, "Android IAP初始化", e);
        }
    }

    public bool IsInitialized() => billing?.HasSetup() ?? false;

    /// <summary>
    /// Micros are millionths: 4990000 gives 4.99. Null for an unlisted product makes IAPManager
    /// keep its cached price.
    /// </summary>
    public (decimal Price, string? PriceText, string? CurrencyCode)? GetProductInformation(string productId) =>
        Array.Find(prices, price => price.productId == productId) is { } found
            ? (found.price_amount_micros / MicrosPerUnit, found.price, found.price_currency_code)
            : null;

    public void BuyProduct(string sourceId, string productId)
    {
        // Stored before the call, because the result may arrive on another thread before the call
        // returns.
        source = sourceId;
        billing?.BuyProduct(productId);
    }

    /// <summary>This store restores by itself at set-up, so there is nothing to do and no result to tell.</summary>
    public bool ResotrePurchase()
    {
        Log.Warn(LogTag, "Device is not iOS, no need to call this method");
        return false;
    }

    public void OnIabSetupFinish(string error)
    {
        if (error == SetupSucceeded)
        {
            Log.Info(LogTag, "IAP初始化成功");
            IAPEvent.InitialSuccess();
        }
        else
        {
            Log.Error(LogTag, $"IAP初始化失败,{error}");
            IAPEvent.InitalFailed(IAPManager.DefaultErrorMsg, error);
        }
    }

    public void OnProductsRetrieved(string json)
    {
        Log.Info(LogTag, $" OnProductsRetrieved products = {json}");
        // An unreadable answer empties the list, yet the event still goes out.
        prices = Parse<PriceEntity>(json) ?? [];
        IAPEvent.InitialPriceCompleted();
    }

    public void OnPurchasedRetrieved(string json)
    {
        var orders = Parse<OrderEntity>(json);
        Log.Info(LogTag, $"未消耗订单:{string.Join(",", (orders ?? []).Select(order => order.productId))}");
        IAPEvent.PurchasedRetrieved(orders);
    }

    public void OnPurchaseSucceed(string productId, string receipt, string transactionId)
    {
        Log.Info(LogTag, $"购买商品[{productId}]成功,交易凭证:{transactionId}");
        // Exchange reads and clears the source in one step, so a later report that no page asked
        // for carries an empty one and ServiceLoader grants it without waiting for a page.
        IAPEvent.PurchaseSuccess(new PurchaseSuccessEntity
        {
            OrderId = transactionId,
            ProductId = productId,
            Receipt = receipt,
            Source = Interlocked.Exchange(ref source, ""),
        });
    }

    public void OnPurchaseFailed(string productId, string errorCode, string errorMessage)
    {
        source = "";
        if (errorCode == ErrorCode.Cancel)
            Log.Info(LogTag, $"取消购买商品[{productId}]");
        else
            Log.Error(LogTag, $"购买商品[{productId}]失败,{errorMessage}({errorCode}),{productId}");
        IAPEvent.PurchaseFailed(
            new ResultEntity { Success = false, ErrorCode = errorCode, ErrorMsg = errorMessage, Data = productId });
    }

    public void OnProductConsumeFinished(string productId, string result) =>
        Log.Info(LogTag, $" OnProductConsumeFinished productid = {productId} result = {result}");

    /// <summary>
    /// Each id is followed by a comma, the last too: a and b give "a,b,", and no products give an
    /// empty text.
    /// </summary>
    static string Skus(IEnumerable<ProductEntity> products) => string.Concat(products.Select(product => product.ProductId + ","));

    static T[]? Parse<T>(string json)
    {
        try
        {
            // OfType drops null entries; a JSON null gives null, as does a failure.
            return JSon.Deserialize<T?[]>(json)?.OfType<T>().ToArray();
        }
        catch (Exception e)
        {
            // Only the kind of failure: its message may quote the text.
            Log.Error(LogTag, $"{typeof(T).Name}: {e.GetType().Name}");
            return null;
        }
    }
}
