namespace Quillory;

public partial class ServiceLoader
{
    internal static void InitialIAP() => IAPManager.Instance.Initial(Config.ProductList, Config.IapKey);

    /// <summary>
    /// Handles what billing reports outside any page. It must run before Home: the store starts billing by itself when it
    /// is opened while start-up still waits for the back end.
    /// </summary>
    static void FollowPurchases()
    {
        PurchaseLedger.Instance.Initial();
        var events = IAPManager.Instance.IAPEvent;
        events.OnPurchasedRetrieved += RecordOwnedOrders;
        events.OnInitializedFailed += (description, error) =>
            CommHelper.SendEvent(typeof(ServiceLoader), EventCategory.IAPInitialFailed, error, "", description);
        events.OnProductPurchased += purchase =>
        {
            // A page gets its turn first; what it leaves, having closed meanwhile, is granted here.
            if (purchase.Source.Length == 0)
                GrantUnclaimed(purchase);
            else
                InvokeOnMainThread.Action(() => GrantUnclaimed(purchase));
        };
    }

    static void GrantUnclaimed(PurchaseSuccessEntity purchase)
    {
        if (PurchaseLedger.Instance.WasGranted(purchase))
            return;

        var product = PurchaseLedger.Instance.Offered(purchase.ProductId)
            ?? Config.ProductList.Find(product => product.ProductId == purchase.ProductId);
        if (product is null)
        {
            Log.Error(LogTag, $"找不到商品[{purchase.ProductId}]");
            return;
        }

        CommHelper.DealWhenPurchaseSuccess(product, purchase);
    }

    static void RecordOwnedOrders(OrderEntity[]? orders)
    {
        var owned = Player.PurchasedGoods;
        var unknown = (orders ?? []).Select(order => order.productId).Except(owned).ToList();
        if (unknown.Count == 0)
            return;

        if (unknown.Exists(RemovesAds))
            CommHelper.RemoveAds();
        owned.UnionWith(unknown);
        Log.Info(LogTag, "存在本地未存储的待消耗订单,刷新商品列表");
        CommHelper.RemoveUnpurchasableProduct();
        EventManager.Instance.SendEvent(EventId.ProductInfoChanged);
    }

    static bool RemovesAds(string productId) =>
        Config.ProductList.Exists(product => product.ProductId == productId && product.RemoveAds)
        || IAPManager.Instance.GetProductLocalPrice(productId) is { RemoveAds: true };
}
