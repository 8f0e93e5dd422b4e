/*
 * Grants purchases, answers failed ones, handles restores and keeps the catalogue free of what
 * cannot be bought again. DealWhenPurchaseSuccess writes goods, advert removal, VIP state and cost
 * to UserInfo, then prunes the catalogue, holds the reward and finally reports. That order
 * matters, because the pruning and the report read what the earlier steps wrote. Adverts go off
 * through SwitchAdsOff for purchases and restores alike, and its caller takes care of saving.
 */
namespace Quillory;

public partial class CommHelper
{
    internal const string PurchaseTitle = "Purchase";
    const string PurchaseSucceeded = "Purchase Success";

    /// <summary>The store's price when it is in a currency that the game shows, and the catalogue's dollar price otherwise.</summary>
    public static LocalPriceInfo GetLocalPrice(ProductEntity product)
    {
        // The store's price needs a currency code, a sensible amount and text, and a code found in
        // the mapping. If any of these fails, or there is no price, the fallback applies: a
        // catalogue price of 5 becomes "$5" in USD.
        if (IAPManager.Instance.GetProductLocalPrice(product.ProductId)
            is { CurrencyCode: { } code } price
            && LocalPriceInfo.IsSensible(price.LocalPrice, price.LocalPriceString)
            && IAPManager.CurrencyCodeMapping.ContainsKey(code))
        {
            return price;
        }

        return new LocalPriceInfo
        {
            ProductId = product.ProductId,
            LocalPrice = product.Price,
            LocalPriceString = $"${product.Price}",
            CurrencyCode = "USD",
            RemoveAds = product.RemoveAds,
        };
    }

    /// <summary>Grants and records a purchase, once for each order. Its coins and tools stay pending until they are collected.</summary>
    public static void DealWhenPurchaseSuccess(ProductEntity product, PurchaseSuccessEntity success)
    {
        // A false answer ends the whole grant, so a repeated report of one order adds no goods,
        // cost or reward.
        if (!PurchaseLedger.Instance.Complete(success))
            return;

        // Everything is recorded before the first save, so that a crash cannot leave half a purchase behind.
        var user = UserInfo.Instance;
        // VIP is recognised by the store's ProductId, whereas PurchasedGoods is filled with the
        // catalogue's Id.
        var isVip = product.ProductId == ResPath.DailyPuzzleVipProductId;
        user.PurchasedGoods.Add(product.Id);
        if (product.RemoveAds)
        {
            // A bundle that removes adverts also counts as a purchase of the separate remove-ads
            // product, so LeavesCatalogue drops that one too. The answer of SwitchAdsOff is not
            // needed, as the purchase is saved anyway.
            user.PurchasedGoods.Add(ResPath.RemoveAdsProductId);
            SwitchAdsOff();
        }

        // Combined with the old value, so that buying something else does not take VIP away.
        user.HasPurchaseVip |= isVip;
        user.Purchase(product.Price);
        // Must follow the additions to PurchasedGoods, which decide what leaves.
        RemoveUnpurchasableProduct();
        var reward = PurchaseReward(product);
        EventManager.Instance.SendEvent(EventId.Purchase, product);
        // Null means that the product has no contents to collect, so no popup opens and the save
        // is made here.
        if (reward is null)
            SaveManager.Instance.Save();
        else
            ThankFor(PendingRewards.Instance.Hold(reward), success.Source);

        PlayAudio(ResPath.ShoppingCompletedAudio);
        // A reward's popup already confirms the purchase, so advert removal gets a toast only
        // without one. VIP gets the toast in either case.
        if (isVip || (product.RemoveAds && reward is null))
            MsgBox.Toast(PurchaseSucceeded);
        ReportPurchase(product, success);
    }

    /// <summary>Tells the player and analytics that a purchase failed, then runs <paramref name="followUp"/>.</summary>
    public static void DealPurchaseFailed(ProductEntity product, ResultEntity result, Type callingType, Action? followUp = null)
    {
        // The player sees a fixed sentence for the error code; the result's own message goes to
        // analytics below.
        MsgBox.Toast(result.ErrorCode switch
        {
            ErrorCode.Cancel => "You canceled the purchase .",
            ErrorCode.UnInitial => IAPManager.DefaultErrorMsg,
            _ => "Purchase failed,please try again later.",
        });
        SendEvent(callingType, EventCategory.PurchaseFailed, result.ErrorCode, product.Id,
            $"购买[{product.ProductId}]失败,{result.ErrorMsg}");
        followUp?.Invoke();
    }

    /// <summary>Switches banners and interstitials off for good.</summary>
    public static void RemoveAds()
    {
        // Saves only when something changed, so a repeated call writes nothing.
        if (SwitchAdsOff())
            SaveManager.Instance.Save();
    }

    /// <summary>Drops from the catalogue what cannot be bought again.</summary>
    public static void RemoveUnpurchasableProduct()
    {
        Log.Info(LogTag, "正在从列表移除不可购买的商品..");
        ConfigHelper.Instance.ProductList.RemoveAll(LeavesCatalogue);
    }

    public static void AfterRestoreFinished(ResultEntity result)
    {
        Log.Info("OnRestoreFinished",
            $"Success:{result.Success}, ProductId:{result.Data}, errorCode:{result.ErrorCode}, errorMsg:{result.ErrorMsg}");
        // A restore brings back advert removal alone: it adds nothing to PurchasedGoods and grants
        // no coins or tools. A product without price information does not match, and is then only
        // announced.
        if (result.Success && IAPManager.Instance.GetProductLocalPrice($"{result.Data}") is { RemoveAds: true })
            RemoveAds();
        MsgBox.Toast(result.Success ? "Restore purchases succeed." : "Restore purchases failed.");
    }

    static bool SwitchAdsOff()
    {
        if (UserInfo.Instance.RemoveAds)
        {
            Log.Info(LogTag, "广告已去除");
            return false;
        }

        // Set before the others are told, so that a handler reading it during the calls below sees
        // the new state.
        UserInfo.Instance.RemoveAds = true;
        MobileAdsHelper.Instance.RemoveAds();
        EventManager.Instance.SendEvent(EventId.RemoveAds);
        return true;
    }

    static bool LeavesCatalogue(ProductEntity product)
    {
        if (UserInfo.Instance.PurchasedGoods.Contains(product.Id))
        {
            // A consumable stays on sale although its Id is among the purchased goods.
            if (product.IsConsumable)
                return false;
            if (product.RemoveAds)
                Log.Info(LogTag, "已购买去除广告");
            Log.Info(LogTag, $"商品{product.Id}已购买过,从列表移除");
            return true;
        }

        // Reached by products not bought themselves. The remove-ads product still leaves once
        // adverts are off, as after a restore, which sets the user's flag without adding to
        // PurchasedGoods.
        if (product.Id != ResPath.RemoveAdsProductId || !UserInfo.Instance.RemoveAds)
            return false;

        Log.Info(LogTag, $"已购买商品中包含去除广告,因此不再单独展示去除广告商品,商品{product.Id}({product.ProductId})从列表移除");
        return true;
    }

    static RewardRecord? PurchaseReward(ProductEntity product)
    {
        var contents = product.Contents();
        if (contents.Count > 1)
        {
            return new MultiRewardEntity
            {
                Title = PurchaseTitle,
                SubTitle = contents.ToStr(","),
                Remark = "购买",
                Rewards = contents,
                RemoveAds = product.RemoveAds,
            };
        }

        // One entry gives a RewardEntity; no entries give null through FirstOrDefault, which the
        // caller takes as nothing to collect.
        return contents.Select(only => new RewardEntity
        {
            Title = PurchaseTitle,
            Remark = "单项奖励",
            RewardType = only.Key,
            RewardQuantity = only.Value,
            RemoveAds = product.RemoveAds,
        }).FirstOrDefault();
    }

    static void ThankFor(RewardRecord reward, string source)
    {
        // A single reward opens the same way whatever the source. For several, an empty source or
        // the store page uses Show, and any other page uses Insert.
        if (reward is RewardEntity)
            PopupManager.Instance.Show(PageId.SingleRewardPopup, [reward]);
        else if (source is "" or PageId.StorePopup)
            PopupManager.Instance.Show(PageId.ComboRewardPopup, [reward]);
        else
            PopupManager.Instance.Insert(PageId.ComboRewardPopup, [reward]);
    }

    static void ReportPurchase(ProductEntity product, PurchaseSuccessEntity success)
    {
        var user = UserInfo.Instance;
        // Read after the grant, so the totals sent include this purchase.
        FireBaseManager.Instance.UpdateUserInfo(user.GetKey(), new Dictionary<string, object?>
        {
            ["Costs"] = user.Costs,
            ["PurchasedIds"] = string.Join(",", user.PurchasedGoods),
            ["RemoveAds"] = user.RemoveAds,
        });

        var remark = $"购买{product.ProductId}成功,金额:{product.Price}";
        SendEvent(typeof(IAPManager), EventCategory.PurchaseSuccess, $"{product.ProductType}", product.Id, remark,
            ("Money", product.Price), ("Coin", product.Coins), ("Tools", product.Tools.ToStr(";")),
            ("IsRemoveAds", product.RemoveAds), ("SourceId", success.Source),
            ("OrderId", success.OrderId), (EventEntity.ReceiptParameter, success.Receipt));
    }
}
