/*
 * Takes special packages from configuration JSON into the specials list and makes one current when
 * its time has come. ParseGiftPackage validates and stores each entry, then calls Initial, which
 * prunes the list through TidySpecials before SelectSpecialGiftPackage searches it. The list is
 * saved with the account data and parsed through the same path at start-up.
 */
namespace Quillory;

public partial class GiftPackageManager
{
    const int MinMinutesLeft = 3;

    /// <summary>Takes in seasonal and themed packages from a JSON array of products, then chooses a package.</summary>
    public void ParseGiftPackage(string json)
    {
        var known = specials.Select(special => special.Id).ToHashSet();
        try
        {
            foreach (var package in CatalogueEntries.Read(json, "GiftPackageProduct") ?? [])
                Accept(package, known);
        }
        catch (Exception e)
        {
            EventLog.Instance.ReportException(LogTag, "解析主题礼包", e, new() { ["Content"] = json });
        }

        // Outside the try, so a package is still chosen when the JSON fails; entries accepted
        // before the failure stay.
        Initial();
        DownloadImages();
    }

    void Accept(ProductEntity package, HashSet<string> known)
    {
        // Comparisons with a null date are false, so a package lacking either date is rejected.
        var isValid = !string.IsNullOrEmpty(package.Id)
            && package.BeginTime >= CommHelper.Today
            && package.EndTime >= CommHelper.Now.AddMinutes(MinMinutesLeft);
        if (!isValid)
        {
            Log.Info(LogTag, $"商品[{package.Id}]不符合要求或已过期");
            return;
        }

        package.ProductType = ProductType.DailyPackage;
        MakeOneOff(package);
        if (known.Contains(package.Id))
        {
            Log.Info(LogTag, "删除原有礼包后重新添加");
            specials.RemoveAt(specials.FindIndex(special => special.Id == package.Id));
        }

        specials.Add(package);
        Log.Info(LogTag, known.Contains(package.Id) ? $"更新主题礼包[{package.Id}]" : $"添加主题礼包[{package.Id}]");
    }

    // Billing learns its store ids from the catalogue, so a special package with an id of its own joins that early.
    void TidySpecials()
    {
        if (specials.Count == 0)
            return;

        Log.Info(LogTag, $"加载了{specials.Count}个主题礼包");
        specials.RemoveAll(IsAboutToEnd);
        // Goes backwards, so of several specials sharing a ProductId the one added last joins the
        // catalogue.
        foreach (var special in Enumerable.Reverse(specials))
        {
            if (!ConfigHelper.Instance.ProductList.Exists(product => product.ProductId == special.ProductId))
                ConfigHelper.Instance.ProductList.Add(special);
        }
    }

    void SelectSpecialGiftPackage()
    {
        // Tests only the beginning, because TidySpecials has just removed those about to end.
        // Among several that have begun, list order decides.
        if (specials.Find(special => special.BeginTime <= CommHelper.Now) is not { } package)
            return;

        MakeCurrent(package, GiftPackageType.Special);
        Log.Info(LogTag, $"主题礼包[{package.Id}]({package.ProductId})生效,有效时间段:{Window(package)}");
    }

    void DownloadImages()
    {
        if (specials.Count == 0 || !FireBaseHelper.Instance.IsInitialized)
            return;

        // OfType drops the null paths of images that have nothing to download.
        var paths = specials.Select(special => ProductImages.DownloadPath(special.ImageName)).OfType<string>().ToList();
        CommHelper.DwonLoadFiles(ConfigHelper.Instance.GiftPackageImageInFirebaseStorage, paths, 0, default,
            () => Log.Info(LogTag, "礼包节日素材下载完成"), CacheHelper.IsPicture);
    }
}
