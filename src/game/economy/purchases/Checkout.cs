namespace Quillory;

/// <summary>
/// What every page that sells does: asks for a product, waits behind the mask, and grants or reports the answer. The page
/// opens it before each show and closes it before each hide; start-up grants a purchase that succeeds after that.
/// </summary>
public sealed class Checkout(Popup page)
{
    Purchase? running;

    static IAPEvent Events => IAPManager.Instance.IAPEvent;

    /// <summary>
    /// Whether the page stays open under a purchase's reward. Its wait then dims the screen as that reward's backdrop will;
    /// a page that leaves hands its own backdrop to the reward, and a second dim over it would darken the screen meanwhile.
    /// </summary>
    public bool StaysUnderReward { get; init; }

    public void Open()
    {
        Events.OnProductPurchased += OnProductPurchased;
        Events.OnProductPurchasedFailed += OnProductPurchasedFailed;
    }

    public void Close()
    {
        Events.OnProductPurchased -= OnProductPurchased;
        Events.OnProductPurchasedFailed -= OnProductPurchasedFailed;
        Finish();
    }

    /// <param name="product">What the player gets, as it is at this moment.</param>
    /// <param name="succeeded">Runs after the grant.</param>
    /// <param name="failed">Runs after the player has been told.</param>
    /// <param name="goods">What the analytics remark calls the product.</param>
    public void Buy(ProductEntity product, Action succeeded, Action failed, string goods = "商品")
    {
        running = new Purchase(product, succeeded, failed);
        Log.Info(page.Id, $"点击购买商品:{product.ProductId}");
        PurchaseLedger.Instance.Begin(product);
        LoadingMaskLayer.Instance.Show(page.Node, showMask: StaysUnderReward || page.maskLayer is not { ActiveInHierarchy: true });
        IAPManager.Instance.BuyProduct(page.Id, product.ProductId);
        CommHelper.SendEvent(
            page.GetType(), EventCategory.Purchase, page.Id, product.Id, $"购买{goods}[{product.ProductId}],金额:{product.Price}");
    }

    void OnProductPurchased(PurchaseSuccessEntity success)
    {
        if (running is not { } purchase || success.ProductId != purchase.Product.ProductId)
            return;

        Log.Info(page.Id, "购买成功");
        running = null;

        // The reward opens while the wait still dims the page, so that its backdrop takes over with no bright frame between.
        try
        {
            CommHelper.DealWhenPurchaseSuccess(purchase.Product, success);
        }
        finally
        {
            Finish();
        }

        purchase.Succeeded();
    }

    void OnProductPurchasedFailed(ResultEntity result)
    {
        if (running is not { } purchase || $"{result.Data}" != purchase.Product.ProductId)
            return;

        Log.Info(page.Id, "购买失败");
        Finish();
        CommHelper.DealPurchaseFailed(purchase.Product, result, page.GetType(), purchase.Failed);
    }

    void Finish()
    {
        running = null;
        LoadingMaskLayer.Instance.Hide();
    }

    sealed record Purchase(ProductEntity Product, Action Succeeded, Action Failed);
}
