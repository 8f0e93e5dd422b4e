namespace Nimbro.IAP;

/// <summary>The game's one way to buy: owns the billing bridge, and keeps the local prices, which it caches on disk.</summary>
public class IAPManager : SingletonComponent<IAPManager>
{
    public const string DefaultErrorMsg = "Please login to app store first and purchase again";

    const string LogTag = nameof(IAPManager);
    const string NotReady = "IAP未初始化";

    readonly IIAP bridge = new AndroidIAP();

    /// <summary>The currencies whose store price is shown, with their symbols. Any other shows the dollar price.</summary>
    public static IReadOnlyDictionary<string, string> CurrencyCodeMapping { get; } = new Dictionary<string, string>
    {
        ["CNY"] = "CN¥",
        ["HKD"] = "HK$",
        ["TWD"] = "TW$",
        ["EUR"] = "€",
        ["GBP"] = "￡",
        ["AUD"] = "AU$",
        ["NZD"] = "NZ$",
        ["SGD"] = "SG$",
        ["CAD"] = "CA$",
        ["ZAR"] = "R",
        ["KRW"] = "KR₩",
        ["JPY"] = "JP¥",
        ["SEK"] = "kr",
        ["CHF"] = "CHF",
    };

    /// <summary>By store id.</summary>
    public Dictionary<string, LocalPriceInfo> LocalPriceInfoSet { get; } = [];

    public IAPEvent IAPEvent => bridge.IAPEvent;
    public bool IsInitialized => bridge.IsInitialized();

    static string CachePath => Path.Combine(Host.DataFolder, "pd");

    /// <summary>Starts billing. It may be called again while billing is not ready.</summary>
    public void Initial(IReadOnlyList<ProductEntity> products, string key)
    {
        Log.Info(LogTag, "正在初始化IAP...");
        foreach (var product in products)
        {
            LocalPriceInfoSet.TryAdd(product.ProductId, new LocalPriceInfo { ProductId = product.ProductId });
            LocalPriceInfoSet[product.ProductId].RemoveAds = product.RemoveAds;
        }

        LoadLocalPrice();
        IAPEvent.OnInitialPriceCompleted -= OnInitialPriceCompleted;

        // Ahead of the pages, which read the table when they hear the same event.
        IAPEvent.OnInitialPriceCompleted = OnInitialPriceCompleted + IAPEvent.OnInitialPriceCompleted;
        bridge.Initial(products, key);
    }

    /// <summary>The outcome arrives later, through <see cref="IAPEvent"/>.</summary>
    public void BuyProduct(string sourceId, string productId)
    {
        Log.Info(LogTag, $"[来源:{sourceId}]正在购买商品:{productId}..");
        if (!IsInitialized)
        {
            Log.Warn(LogTag, NotReady);
            IAPEvent.PurchaseFailed(new ResultEntity
            {
                Success = false,
                Data = productId,
                Remark = sourceId,
                ErrorCode = ErrorCode.UnInitial,
                ErrorMsg = NotReady,
            });
            return;
        }

        if (!LocalPriceInfoSet.ContainsKey(productId))
            Log.Error(LogTag, $"商品[{productId}]不存在");
        bridge.BuyProduct(sourceId, productId);
    }

    /// <summary>The callback hears only that billing is not ready; otherwise any answer is the restore event.</summary>
    /// <returns>Whether the restore event is still to come, for an asker that waits for it.</returns>
    public bool RestorePurchases(Action<ResultEntity>? callback)
    {
        Log.Info(LogTag, "Restoring purchases");
        if (IsInitialized)
            return bridge.ResotrePurchase();

        callback?.Invoke(new ResultEntity { Success = false, ErrorMsg = DefaultErrorMsg, Remark = NotReady });
        return false;
    }

    public LocalPriceInfo? GetProductLocalPrice(string productId)
    {
        if (LocalPriceInfoSet.Count == 0)
            LoadLocalPrice();
        return LocalPriceInfoSet.GetValueOrDefault(productId);
    }

    void LoadLocalPrice()
    {
        try
        {
            Dictionary<string, LocalPriceInfo?> cached = [];
            if (FileHelper.ReadBinary(CachePath, true) is { Length: > 0 } text)
            {
                Log.Info(LogTag, $"从缓存加载商品本地化价格信息,{text}");
                cached = JSon.Deserialize<Dictionary<string, LocalPriceInfo?>>(text) ?? [];
            }

            foreach (var price in cached.Values.OfType<LocalPriceInfo>())
                Restore(price);
            Log.Info(LogTag, $"从缓存加载了{cached.Count}条商品本地化价格信息");
        }
        catch (Exception e)
        {
            Log.Error(LogTag, e.ToString());
        }
    }

    void Restore(LocalPriceInfo cached)
    {
        if (LocalPriceInfoSet.TryAdd(cached.ProductId, cached))
            return;

        var known = LocalPriceInfoSet[cached.ProductId];
        if (!string.IsNullOrEmpty(known.LocalPriceString))
            return;

        known.LocalPrice = cached.LocalPrice;
        known.LocalPriceString = cached.LocalPriceString;
        known.CurrencyCode = cached.CurrencyCode;
        known.CurrencySymbol = cached.CurrencySymbol;
    }

    void OnInitialPriceCompleted()
    {
        foreach (var (id, price) in LocalPriceInfoSet)
        {
            // A price below zero or beyond reason is unknown, as if the store had not answered.
            if (bridge.GetProductInformation(id) is { } answer && LocalPriceInfo.IsSensible(answer.Price, answer.PriceText))
            {
                (price.LocalPrice, price.LocalPriceString, price.CurrencyCode) = answer;
                price.CurrencySymbol = CurrencyCodeMapping.GetValueOrDefault(answer.CurrencyCode ?? "") ?? price.CurrencySymbol;
            }

            Log.Info(LogTag, $"[{id}]:{price}");
        }

        SaveData();
        Log.Info(LogTag, "本地化价格初始化完成");
    }

    void SaveData()
    {
        try
        {
            FileHelper.SaveBinary(CachePath, JSon.Serialize(LocalPriceInfoSet), true);
        }
        catch (Exception e)
        {
            Log.Error(LogTag, e.ToString());
        }
    }
}
