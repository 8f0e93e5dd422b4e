/*
 * Loads one banner at a time and moves on through the configured units when one fails.
 * LoadBannerAd hands out the next unit, LoadBanner replaces the old view, and OnBannerFailed calls
 * LoadBannerAd again until the units run out. The view's reports are moved to the main thread
 * before they change these fields.
 */
namespace Nimbro.Ads;

public partial class AdmobNetwork
{
    IBannerView? banner;
    /// <summary>
    /// Index of the unit to hand out next, not of the one in use. With two units that both fail it
    /// goes 0, 1, 2 and back to 0, where loading stops until LoadBannerAd is called again.
    /// </summary>
    int nextBannerUnit;
    bool bannerIsLoading;
    bool bannerHasLoaded;

    public bool BannerAdIsVisable { get; private set; }

    public bool EnableShowBannerAd() => bannerHasLoaded;

    public void LoadBannerAd()
    {
        var units = config.BannerAdUnits;
        if (units.Count == 0)
        {
            Log.Error(LogTag, "没有可用的横幅广告单元");
        }
        else if (bannerIsLoading)
        {
            Log.DebugLog(LogTag, "横幅广告已在加载中...");
        }
        else if (nextBannerUnit < units.Count)
        {
            LoadBanner(units[nextBannerUnit++]);
        }
        else
        {
            Log.Error(LogTag, $"已配置的{units.Count}个横幅广告单元全部加载失败");
            // This call loads nothing; it only rewinds, so that the next one starts at the first
            // unit.
            nextBannerUnit = 0;
        }
    }

    public void ShowBannerAd()
    {
        Log.DebugLog(LogTag, "展示横幅广告");
        if (banner is null)
            return;

        banner.MoveTo(config.BannerEdge);
        Log.DebugLog(LogTag, "设置横幅广告位置");
        banner.Show();
        BannerAdIsVisable = true;
    }

    public void HideBannerAd()
    {
        BannerAdIsVisable = false;
        banner?.Hide();
    }

    public void RemoveAds()
    {
        banner?.Destroy();
        banner = null;
    }

    void LoadBanner(string unit)
    {
        Log.Info(LogTag, "准备加载横幅广告");
        banner?.Destroy();
        bannerIsLoading = true;
        // The loaded handler uses the local view, because RemoveAds may clear the field before the
        // report reaches the main thread.
        var view = banner = Network.CreateBanner(unit, config.BannerEdge);
        view.Loaded += OnMainThread(() => OnBannerLoaded(view));
        view.FailedToLoad += message => InvokeOnMainThread.Action(() => OnBannerFailed(message));
        view.Opening += OnMainThread(() => events?.BannerAdClicked(this));
        Log.Info(LogTag, $"正在加载横幅广告(广告单元:{unit})...");
        view.Load();
    }

    void OnBannerLoaded(IBannerView view)
    {
        bannerIsLoading = false;
        bannerHasLoaded = true;
        Log.Info(LogTag, $"横幅广告加载完成,高度:{view.HeightInPixels},宽度:{view.WidthInPixels}");
        events?.BannerAdLoaded(this);
    }

    void OnBannerFailed(string message)
    {
        // The loading flag must be cleared before LoadBannerAd is called below, which starts
        // nothing while it is set.
        bannerHasLoaded = bannerIsLoading = BannerAdIsVisable = false;
        Log.Error(LogTag, $"横幅广告加载失败,{message}");

        // A failure that arrives after the player removed adverts must not bring the next unit's banner up.
        if (config.IsRemoveAds)
            return;

        if (nextBannerUnit < config.BannerAdUnits.Count)
        {
            LoadBannerAd();
            return;
        }

        Log.Error(LogTag, "横幅广告所有广告单元全部加载失败,重置下标");
        nextBannerUnit = 0;
    }
}
