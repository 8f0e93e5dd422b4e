/*
 * Decides which gift package becomes current and for how long. Initial drops an ended package,
 * waits out the interval, then tries a special package, a starter kit and a daily one in that
 * order, and publishes the result to the catalogue. The choice lives in Context, which is saved,
 * so a package can outlast a restart. Offer stamps fresh dates on starter and daily packages,
 * while specials go straight to MakeCurrent with their own.
 */
namespace Quillory;

public partial class GiftPackageManager
{
    /// <summary>
    /// Starter kits last six times as long as daily packages: with a GiftPackageValidTime of 4
    /// hours, 24 hours.
    /// </summary>
    const int StarterValidityFactor = 6;
    const decimal CheapestTier = 0.99m;
    const decimal DearestFirstOffer = 24.99m;

    // Just under the dearest first offer, so that even the biggest spender has a candidate.
    const decimal SpendingCap = 24.98m;

    /// <summary>Chooses a package, unless one is on offer already or it is too early for the next.</summary>
    public void Initial()
    {
        // HasStart is false after a launch, so a package restored from the save gets past this
        // test and is published again.
        if (HasStart && Context.CurrentGiftPackage is not null)
        {
            Log.Info(LogTag, "已初始化");
            return;
        }

        // Runs before the interval test, so the starter kit that follows an ended one does not
        // have to wait.
        DropEndedPackage();
        if (Context.CurrentGiftPackage is null)
        {
            var last = Context.LastShowGiftPackageTime;
            if ((CommHelper.Now - last).TotalHours < ConfigHelper.Instance.GiftPackageInterval)
            {
                Log.Info(LogTag, $"上次展示礼包时间:{last.ToDatetimeString()}UTC,必须间隔{ConfigHelper.Instance.GiftPackageInterval}h才能展示下一个礼包");
                return;
            }

            TidySpecials();
            SelectPackage();
        }

        if (Context.CurrentGiftPackage is { } package)
            Publish(package);
        else
            Log.Info(LogTag, "当前没有生效的礼包");
    }

    /// <summary>Makes the catalogue's next starter kit current, if one is left.</summary>
    public void SelectNewUserGiftPackage()
    {
        var starters = products.FindAll(product => product.ProductType == ProductType.StarterPackage);
        // Incremented even when no starter is left. From -1 it picks entry 0; after a starter
        // purchase it goes from 1000 to 1001, finds nothing, and the block below resets it to -1.
        if (starters.ElementAtOrDefault(++Context.GiftPackageIndex) is { } starter)
        {
            Offer(starter, GiftPackageType.NewUser, StarterValidityFactor * ConfigHelper.Instance.GiftPackageValidTime);
            Context.HasShowNewUserGiftPackage = true;
            Log.Info(LogTag, $"选取[{starter.ProductId}]作为新手礼包展示");
        }

        if (Context.CurrentGiftPackage is null && Context.GiftPackageIndex >= starters.Count - 1)
        {
            Log.Info(LogTag, "新手礼包都已经展示完了");
            Context.GiftPackageIndex = -1;
        }
    }

    /// <summary>A package with five minutes or less to go is not worth offering.</summary>
    static bool IsAboutToEnd(ProductEntity package) => package.EndTime <= CommHelper.Now.AddMinutes(5);

    static string GenerateId(string productId) => $"{productId}_{CommHelper.Now.Ticks}";

    void DropEndedPackage()
    {
        if (Context.CurrentGiftPackage is not { } package)
            return;

        // IsAboutToEnd is false for a null end, so such a package would otherwise stay current for
        // good.
        if (package.EndTime is null)
        {
            Log.Info(LogTag, "加载保存的数据当前礼包无截止时间,视为无效");
            Context.CurrentGiftPackage = null;
        }
        else if (IsAboutToEnd(package))
        {
            Log.Info(LogTag, $"礼包[{package.Id}]({package.ProductId})失效,删除");
            Context.CurrentGiftPackage = null;
            if (Context.CurrentGiftPackageType == GiftPackageType.NewUser)
                SelectNewUserGiftPackage();
        }
    }

    void SelectPackage()
    {
        // The level gates specials too, but not a starter kit that DropEndedPackage has already
        // made current.
        if (UserInfo.Instance.PassedLevel < conditions.Level)
        {
            Log.Info(LogTag, $"没有达到展示大礼包条件(关卡:>={conditions.Level}),不可展示礼包");
            return;
        }

        // Specials come first and ignore the coin limit, which only holds back daily packages.
        SelectSpecialGiftPackage();
        if (Context.CurrentGiftPackage is null && !Context.HasShowNewUserGiftPackage)
            SelectNewUserGiftPackage();
        if (Context.CurrentGiftPackage is not null)
            return;

        if (UserInfo.Instance.Coins > conditions.Coins)
            Log.Info(LogTag, $"没有达到展示日常礼包条件(关卡:>={conditions.Level},金币:<={conditions.Coins}),不可展示礼包");
        else
            SelectDailyGiftPackage();
    }

    void SelectDailyGiftPackage()
    {
        var hasPaid = UserInfo.Instance.Costs > 0;
        if (!hasPaid)
            Log.Info(LogTag, "没有购买记录,选取价格区间(0.99,24.99]的日常礼包");
        // The lower bound is exclusive, the upper one inclusive. A player whose dearest purchase
        // was 4.99 sees only packages above 4.99; one at 99.99 is capped to 24.98, so 24.99 still
        // qualifies. Without purchases, 0.99 is left out and 24.99 is let in.
        var (above, upTo) =
            hasPaid ? (Math.Min(CalculateUserMaxPrice(), SpendingCap), decimal.MaxValue) : (CheapestTier, DearestFirstOffer);
        var candidates = products
            .Where(product => product.ProductType == ProductType.DailyPackage && product.Price > above && product.Price <= upTo)
            .OrderBy(product => product.Price)
            .ToList();
        Log.Info(LogTag, $"有{candidates.Count}个满足要求");
        if (candidates.Count == 0)
            return;

        var next = Context.GiftPackageIndex + 1;
        // The candidates vary with spending, so a saved index may lie beyond them. With three
        // candidates, 2 moves to 3 and wraps to 0; so does any larger value.
        Context.GiftPackageIndex = next >= 0 && next < candidates.Count ? next : 0;
        // Offer overwrites dates, image and flags, so it works on a copy. The new Id tells the
        // copy from its catalogue entry, while ProductId stays the same.
        var package = candidates[Context.GiftPackageIndex].Copy();
        package.Id = GenerateId(package.ProductId);
        Offer(package, GiftPackageType.OneTime, ConfigHelper.Instance.GiftPackageValidTime);
        Log.Info(LogTag, hasPaid ? $"选取[{package.ProductId}]作为日常礼包" : $"选取[{package.ProductId}]日常礼包");
    }

    decimal CalculateUserMaxPrice()
    {
        var user = UserInfo.Instance;
        // MaxBy gives null when no purchased product is in the catalogue; the player's recorded
        // MaxPrice then stands in.
        var price = products.Where(product => user.PurchasedGoods.Contains(product.Id)).MaxBy(product => product.Price)?.Price;
        Log.Info(LogTag, $"购买商品单价最高价格:{price ?? user.MaxPrice}");
        return price ?? user.MaxPrice;
    }

    /// <summary>
    /// The end is counted from now, but BeginOffer restarts the same length at the first popup.
    /// </summary>
    void Offer(ProductEntity package, GiftPackageType type, double hours)
    {
        MakeOneOff(package);
        package.ImageName = ResPath.GiftPackageDefaultImage;
        package.RemoveAds = false;
        package.BeginTime = CommHelper.Now;
        package.EndTime = package.BeginTime.Value.AddHours(hours);
        MakeCurrent(package, type);
    }

    static void MakeOneOff(ProductEntity package)
    {
        package.ProductCagetory = ProductCagetory.OnTime;
        package.IsConsumable = true;
        package.IsShowOnStore = false;
    }

    void MakeCurrent(ProductEntity package, GiftPackageType type)
    {
        Context.CurrentGiftPackage = package;
        Context.CurrentGiftPackageType = type;
        // Cleared for each new package, or EnableShowGiftPackage would take it for one already
        // shown.
        Context.HasPopup = false;
    }

    void Publish(ProductEntity package)
    {
        // ShowInStore removes an older listing by Id, so the Id must be set before that call.
        if (string.IsNullOrEmpty(package.Id))
        {
            Log.Info(LogTag, $"礼包ID为空,生成ID(ProductId:{package.ProductId})");
            package.Id = GenerateId(package.ProductId);
        }

        ShowInStore(package);
        // OnPurchase ignores purchases until this is set.
        HasStart = true;
        Log.Info(LogTag, $"大礼包初始化完成,当前有生效的礼包,ID:{package.Id},商品类型;{package.ProductType}," +
            $"礼包类型:{Context.CurrentGiftPackageType},失效时间:{package.EndTime.ToDatetimeString()}UTC");
        Log.Info(LogTag, JSon.Serialize(package));
    }
}
