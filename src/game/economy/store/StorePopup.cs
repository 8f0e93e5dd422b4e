/*
 * Shows the catalogue, keeps its rows up to date and passes purchases on. BeforeShow subscribes to
 * billing and then either runs Build, which lays out all sections behind a waiting layer, or just
 * refreshes the rows of the last build. A row's button calls OnPurchase, which goes through the
 * product's own popup or the checkout and reports the outcome back to the row. BeforeHide must
 * undo what BeforeShow subscribed to, as the popup is reused between openings.
 */
namespace Quillory;

/// <summary>The store: the catalogue in sections, with local prices. Open it with <see cref="CommHelper.OpenStore"/>.</summary>
public sealed partial class StorePopup : Popup
{
    const string LogTag = nameof(StorePopup);
    const float BuildDelay = 0.5f;

    /// <summary>
    /// The rows of the last build by product id. The piggy bank is not among them, so RenewUI does
    /// not reach it and RenewPiggyBank is called separately.
    /// </summary>
    readonly Dictionary<string, StoreItemUI> storeItems = [];
    readonly Checkout checkout;
    Routine? build;
    /// <summary>
    /// Whether anything was bought during this opening; if so, closing offers no free coins.
    /// </summary>
    bool hasPurchase;
    /// <summary>
    /// Asks the next opening for a full build: at first, after a change of product information, and
    /// after a build that was stopped or found nothing to sell.
    /// </summary>
    bool hasRenew = true;
    /// <summary>
    /// Goes from true to false and not back, so a list once expanded stays expanded on later
    /// openings.
    /// </summary>
    bool showMoreBtnFlag = true;

    public override string Id => PageId.StorePopup;
    public override bool EnableShowAd => false;
    public override bool EnableShowStore => true;

    static IAPEvent Billing => IAPManager.Instance.IAPEvent;

    public override void Initialize()
    {
        base.Initialize();
        showMoreButton.AddListener(ShowMore);
        EventManager.Instance.RegisterEventHandler(EventId.ProductInfoChanged, _ => hasRenew = true);
        EventManager.Instance.RegisterEventHandler(EventId.RemoveAds, _ => removeAdsContainer.Active = false);
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        checkout.Open();
        Billing.OnInitializedSuccessfully += RenewUI;
        Billing.OnInitializedFailed += OnInitializedFailed;
        Billing.OnInitialPriceCompleted += OnInitialPriceCompleted;
        Billing.OnRestoreFinished += CommHelper.AfterRestoreFinished;
        hasPurchase = false;
        showMoreBtnFlag &= ConfigHelper.Instance.ShowMoreButtonFlag;
        PlaceShowMore();
        if (hasRenew || storeItems.Count == 0)
        {
            hasRenew = false;
            build = StartRoutine(Build());
        }
        else
        {
            RenewUI();
            RenewPiggyBank();
        }
    }

    public override void BeforeHide()
    {
        base.BeforeHide();
        checkout.Close();
        Billing.OnInitializedSuccessfully -= RenewUI;
        Billing.OnInitializedFailed -= OnInitializedFailed;
        Billing.OnInitialPriceCompleted -= OnInitialPriceCompleted;
        Billing.OnRestoreFinished -= CommHelper.AfterRestoreFinished;
        // A build cut short may have placed no rows or left the page covered, so the next opening
        // has to start over.
        if (build is { IsRunning: true })
        {
            build.Stop();
            hasRenew = true;
        }

        scrollRect.ScrollToStart();
        piggyBank.SetParticle(false);
        giftCard.StopBgAnim();
    }

    public override void CloseButtonClick()
    {
        Toast.Current?.Hide(false);
        if (!hasPurchase && CommHelper.EnabledShowRewardAd())
            PopupManager.Instance.Insert(PageId.FreeCoinCollectTipsPage);
        base.CloseButtonClick();
    }

    /// <summary>Refreshes every row's button and price.</summary>
    public void RenewUI()
    {
        // A row behind the button is passed false until the list is expanded. A row whose product
        // can no longer be bought goes away whatever is passed.
        foreach (var (id, row) in storeItems)
            row.UpdateButton(!showMoreBtnFlag || !StoreSections.IsBehindShowMore(id));
        // This can hide the section but not bring it back; showing it is up to PlaceRemoveAds.
        removeAdsContainer.Active &= !UserInfo.Instance.RemoveAds;
    }

    /// <summary>
    /// The row has disabled its button before calling this, and it becomes usable again when Finish
    /// makes the row update itself, so each way out has to end in Finish.
    /// </summary>
    public void OnPurchase(StoreItemUI row)
    {
        if (row.Data is not { } product)
            return;

        void Finish(bool bought)
        {
            // Accumulates, so a failed purchase does not wipe out an earlier successful one.
            hasPurchase |= bought;
            if (bought)
                row.OnPurchaseSuccess();
            else
                row.OnPurchaseFailed();
        }

        // A product with its own popup counts as bought when that popup closes without being
        // cancelled.
        if (product is { DisplayModeWhenPurchase: DisplayModeWhenPurchase.Popup, PopupId: { } popupId })
            PopupManager.Instance.Show(popupId, (cancelled, _) => Finish(!cancelled), product);
        else
            checkout.Buy(product, () => Finish(true), () => Finish(false));
    }

    static void OnInitializedFailed(string description, string error) => MsgBox.Toast(description);

    void OnInitialPriceCompleted()
    {
        Log.Info(LogTag, "获取本地化价格完成,正在刷新界面...");
        RenewUI();
        RenewPiggyBank();
    }

    void ShowMore()
    {
        // Cleared first, because both calls below read it to place the list and to reveal the
        // rows.
        showMoreBtnFlag = false;
        PlaceShowMore();
        RenewUI();
    }

    IEnumerator<Wait> Build()
    {
        LoadingMaskLayer.Instance.Show(maskLayerContianer);
        ShowFrame(false);
        scrollRect.SetShown(false);
        yield return Wait.Frame;

        var catalogue = ConfigHelper.Instance.ProductList;
        if (catalogue.Count == 0)
        {
            ShowNothing("缺少初始化参数", "Lack of initialization parameters");
            yield break;
        }

        // Build does not wait for billing to answer. It goes on after BuildDelay, and prices that
        // arrive later reach the rows through OnInitialPriceCompleted.
        if (!IAPManager.Instance.IsInitialized)
            IAPManager.Instance.Initial(catalogue, ConfigHelper.Instance.IapKey);
        yield return Wait.Seconds(BuildDelay);

        var sections = new StoreSections(catalogue);
        var (bundles, deals, gifts) = (sections.Bundles.Count, sections.Deals.Count, sections.Gift is null ? 0 : 1);
        PlaceRows(sections);
        // The remove-ads product and the piggy bank do not count here, so with nothing else on
        // sale the player gets the message.
        if (bundles + deals + gifts == 0)
        {
            ShowNothing("商品列表没有数据", "There is no purchasable commodity");
            yield break;
        }

        Log.Info(LogTag, $"折扣商品:{bundles},普通商品:{deals},大礼包:{gifts}");
        ShowFrame(true);
        LoadingMaskLayer.Instance.Lift(scrollRect, header, showMoreButton);
    }

    // Even with nothing to sell, the player needs the way out.
    void ShowNothing(string reason, string message)
    {
        Log.Info(LogTag, reason);
        MsgBox.Toast(message);
        hasRenew = true;
        ShowFrame(true);
        // Has to follow ShowFrame, which would show the button again while the list is still
        // collapsed.
        showMoreButton.SetShown(false);
        LoadingMaskLayer.Instance.Hide();
    }

    void ShowFrame(bool show)
    {
        header.Active = show;
        showMoreButton.SetShown(show && showMoreBtnFlag);
    }

    void PlaceRows(StoreSections sections)
    {
        storeItems.Clear();
        scrollRect.SetShown(true);
        PlaceRemoveAds(sections.RemoveAds);
        RenewPiggyBank();
        Fill(oneTimeGoodContianer, bundlePool, sections.Bundles, animated: true);
        Fill(dealGoodContainer, dealPool, sections.Deals, animated: false);
        giftPackageContainer.Active = sections.Gift is not null;
        if (sections.Gift is { } gift)
            Register(giftCard, gift, animated: true);
        // Comes after all rows are registered: Initial shows each row regardless of the SHOW MORE
        // button, and this hides those that belong behind it.
        RenewUI();
        scrollRect.ScrollToStart();
    }

    void PlaceRemoveAds(ProductEntity? product)
    {
        removeAdsContainer.Active = product is not null && !UserInfo.Instance.RemoveAds;
        // Checked before the product, so a missing one is logged as an error just for players who
        // still see adverts.
        if (UserInfo.Instance.RemoveAds)
            return;

        if (product is null)
            Log.Error(LogTag, $"找不到商品[{ResPath.RemoveAdsProductId}]");
        else
            Register(removeAds, product, animated: true);
    }

    void RenewPiggyBank()
    {
        if (StoreSections.PiggyBank is { } product)
            piggyBank.Initial(product, OnPurchase);
        else
            piggyBank.Hide();
    }

    void Fill(Node section, ObjPool pool, List<ProductEntity> products, bool animated)
    {
        // Takes back the rows of the previous build first; otherwise they would stay in the
        // section beside the new ones.
        pool.ReturnAllObjectsToPool();
        section.Active = products.Count > 0;
        foreach (var product in products)
            Register(pool.GetObject<StoreItemUI>(section), product, animated);
    }

    void Register(StoreItemUI row, ProductEntity product, bool animated)
    {
        row.Initial(product, OnPurchase);
        // Has to follow Initial, which resets the flag to false.
        row.ShowAnimWhenClick = animated;
        storeItems[product.Id] = row;
    }
}
