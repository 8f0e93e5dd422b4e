using System.Globalization;

namespace Quillory;

/// <summary>A gift package with its old price and the time left, as a card in the store or as the face of its popup.</summary>
public sealed partial class GiftPackage : StoreItemUI
{
    const decimal Percent = 100;
    const int MostDecimals = 2;

    static readonly char[] Digits = [.. "0123456789"];

    string timerId = "";

    public bool IsShowInStore { get; }

    /// <summary>
    /// The price before the discount, to the cent, in the form of the price on the buy button: its symbol, where the
    /// symbol stands and its decimal mark. Only a price without any digits falls back to the currency's symbol.
    /// </summary>
    public static string OldPrice(LocalPriceInfo price, int discount)
    {
        var amount = Math.Round(price.LocalPrice * (1 + discount / Percent), 2);
        var shown = price.LocalPriceString ?? "";
        var (start, end) = (shown.IndexOfAny(Digits), shown.LastIndexOfAny(Digits) + 1);
        if (start < 0)
            return $"{price.CurrencySymbol}{amount.ToString(CultureInfo.InvariantCulture)}";

        var number = shown[start..end];
        var mark = number.LastIndexOfAny(['.', ',']);
        var decimals = mark >= 0 && number.Length - mark - 1 is var length and <= MostDecimals ? length : 0;
        var text = amount.ToString($"F{decimals}", CultureInfo.InvariantCulture);
        if (decimals > 0)
            text = text.Replace('.', number[mark]);
        return shown[..start] + text + shown[end..];
    }

    public override void Initial(ProductEntity product, Action<StoreItemUI>? onPurchase, string? source = null)
    {
        StopTimer();
        base.Initial(product, onPurchase, source);
        timerId = product.EndTime is null ? "" : $"GiftPackTimer_{product.Id}_{IsShowInStore}";
        countDownControl.SetActive(product.EndTime is { } end && countDownControl.SetValue(timerId, end, Hide));
    }

    public override bool EnableShow() => !IsShowInStore || (!(Data?.EndTime <= CommHelper.Now) && base.EnableShow());

    public override void DoWhenHide()
    {
        StopBgAnim();
        if (IsShowInStore)
            Hide();
        else
            Node.GetAbove<GiftPackagePopup>()?.Hide(false);
    }

    public override void Hide()
    {
        if (IsShowInStore)
            Node.Parent?.SetShown(false);
    }

    public override void OnPurchaseSuccess()
    {
        base.OnPurchaseSuccess();
        StopTimer();
        Hide();
    }

    public void StopBgAnim() => TurnLights(false);

    public void StopTimer() => TaskManager.Instance.Remove(timerId);

    protected override void Present(ProductEntity product, bool showItem)
    {
        TurnLights(true);
        Node.Parent?.SetShown(true);
        if (!IsShowInStore && !string.IsNullOrEmpty(product.ImageName))
            SetImage(product);
        discount.Text = $"{Math.Max(1, product.Discount / (int)Percent + 1)}x";

        // The currency table's pound sign is the full-width one, which the game's fonts lack.
        oldPriceText.Text = OldPrice(CommHelper.GetLocalPrice(product), product.Discount).Replace('￡', '£');
        oldPriceText.SetShown(product.Discount > 0);
    }

    protected override string DescribeInLog() => $"礼包[{Data?.Id}]({Data?.ProductId})";

    void TurnLights(bool on)
    {
        foreach (var light in Node.GetAllBelow<Spin>(includeInactive: true))
            light.Enabled = on;
    }
}
