namespace Quillory;

/// <summary>
/// A row that shows one product. It buys nothing itself: its button calls its owner, which reports the outcome back.
/// </summary>
public partial class StoreItemUI : Component, IPressHandler
{
    protected const string LogTag = nameof(StoreItemUI);

    const float PressScale = 1.05f;
    const float PressSeconds = 0.3f;

    string? shownImage;

    public ProductEntity? Data { get; private set; }

    /// <summary>The row swells for a moment when it is pressed.</summary>
    public bool ShowAnimWhenClick { get; set; }

    /// <param name="product">What the row shows.</param>
    /// <param name="onPurchase">Runs on a tap of the buy button, which then stays dead until the row is updated.</param>
    /// <param name="source">The id of the page that the row is on.</param>
    public virtual void Initial(ProductEntity product, Action<StoreItemUI>? onPurchase, string? source = null)
    {
        Data = product;
        ShowAnimWhenClick = false;
        UpdateButton(true);
        PurchaseButton.Named($"Buy {product.ProductId}").RemoveAllListeners();
        PurchaseButton.AddListener(() =>
        {
            PurchaseButton.Interactable = false;
            onPurchase?.Invoke(this);
        });
    }

    /// <summary>False once a product that can be bought only once has been.</summary>
    public virtual bool EnableShow() => Data is { } product
        && (product is { ProductCagetory: not ProductCagetory.OnTime, IsConsumable: true }
            || !UserInfo.Instance.PurchasedGoods.Contains(product.Id));

    /// <summary>Brings the row up to date with its product and makes its button usable, or takes the row away.</summary>
    public void UpdateButton(bool showItem)
    {
        if (Data is not { } product || !EnableShow())
        {
            Log.Info(LogTag, $"{DescribeInLog()}购买后移除");
            DoWhenHide();
            return;
        }

        var price = CommHelper.GetLocalPrice(product);
        PurchaseButton.Interactable = true;
        PurchaseButton.Text = price.LocalPriceString ?? "";
        currencyCodeText.Text = price.CurrencyCode ?? "";
        ShowText(titleText, product.ProductName);
        ShowText(tipText, product.Describe);
        rewardItem.Initial(product.Contents());
        rewardItem.SetShown(product.Contents().Count > 0);
        discount.SetShown(product.Discount > 0);
        removeAds.SetShown(product.RemoveAds && product.Id != ResPath.RemoveAdsProductId);
        Present(product, showItem);
    }

    public virtual void DoWhenHide() => Hide();

    public virtual void Hide() => Node.Active = false;

    public virtual void OnPurchaseSuccess() => UpdateButton(true);

    public virtual void OnPurchaseFailed() => UpdateButton(true);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (ShowAnimWhenClick)
            this.ScaleTo(PressScale, PressSeconds).OnComplete(() => this.ScaleTo(1, PressSeconds));
    }

    /// <summary>The part of an update that differs between the kinds of row.</summary>
    protected virtual void Present(ProductEntity product, bool showItem)
    {
        Node.Active = showItem;
        discount.Text = $"{product.Discount}%";
        SetImage(product);
    }

    protected virtual string DescribeInLog() => $"[{Data?.Id}]";

    /// <summary>Shows the picture that the product names. One that cannot be read leaves the last in place.</summary>
    protected void SetImage(ProductEntity product)
    {
        if (string.IsNullOrEmpty(product.ImageName))
            (headerImage.Sprite, shownImage) = (StoreArt.PictureOf(product), null);
        else if (product.ImageName != shownImage && ProductImages.Load(product) is { } picture)
            (headerImage.Sprite, shownImage) = (picture, product.ImageName);
    }

    static void ShowText(Label label, string? text)
    {
        label.Text = text ?? "";
        label.SetShown(label.Text.Length > 0);
    }
}
