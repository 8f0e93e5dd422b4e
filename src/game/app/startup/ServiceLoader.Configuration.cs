/*
 * Carries remote settings from the fetch, through a local file, into ConfigHelper. ReadAppConfig
 * applies the file at start-up. GetRemoteAppConfig starts a fetch whose result is reduced to this
 * platform's keys, checked against the running version, saved, and then applied by the same
 * ParseAppConfig. Settings.Overrides are laid over a map whenever it is checked or applied, but
 * are not in the map that is saved. The product list is taken only from the start-up pass.
 */
using System.Text.Json;

namespace Quillory;

public partial class ServiceLoader
{
    const string VersionListKey = "VersionList";
    const string ProductListKey = "ProductList";
    const string GiftPackagesKey = "GiftPackageProduct";
    const string OwnPlatformSuffix = "_Android";
    const string OtherPlatformSuffix = "_IOS";

    /// <summary>Whether a configuration or the settings file gives this key a meaning.</summary>
    public static bool IsConfigurationKey(string key) =>
        ConfigHelper.IsKey(key) || Settings.Contains(key) || key is VersionListKey or ProductListKey or GiftPackagesKey;

    /// <summary>
    /// Why a value given for the key on the command line would not be taken, naming what the key takes; null when it would.
    /// A list of products must at least be a JSON list, and a setting shipped as true or false is a switch.
    /// </summary>
    public static string? Refusal(string key, string value)
    {
        if (!IsConfigurationKey(key))
            return "is no setting or configuration key";

        // Null means the value is accepted. Product lists are checked only for being JSON lists;
        // other keys go to ConfigHelper first, and the switch test runs only if that has no
        // objection. For a setting shipped as "true", the value "maybe" gives: takes true or
        // false, not "maybe".
        var takes = key is ProductListKey or GiftPackagesKey
            ? IsJsonList(value) ? null : "a JSON list of products"
            : ConfigHelper.WhatItTakes(key, value) ?? (bool.TryParse(Settings.Shipped(key), out _) && !bool.TryParse(value, out _)
                ? "true or false"
                : null);
        return takes is null ? null : $"takes {takes}, not \"{value}\"";
    }

    /// <summary>
    /// Looks at the root alone: "[]" passes, "{}" does not, and the entries are not examined. Text
    /// that does not parse counts as no list.
    /// </summary>
    static bool IsJsonList(string text)
    {
        try
        {
            using var list = JsonDocument.Parse(text);
            return list.RootElement.ValueKind == JsonValueKind.Array;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>Applies the last accepted remote configuration, which is kept in a local file.</summary>
    internal static void ReadAppConfig() => ParseAppConfig(ReadLocalConfig() ?? [], loadFromCloud: false);

    /// <summary>
    /// The test hook is handed DealAfterGetRemoteConfig itself, so a configuration supplied there
    /// skips the platform and version filters that a fetched one goes through in
    /// OnRemoteConfigFetched.
    /// </summary>
    internal static void GetRemoteAppConfig()
    {
        try
        {
            if (TestData.Instance.GetRemoteAppConfig(DealAfterGetRemoteConfig))
                FireBaseHelper.Instance.FetchRemoteConfigAsync(OnRemoteConfigFetched);
        }
        catch (Exception error)
        {
            EventLog.Instance.ReportException(LogTag, "获取远程配置", error);
        }
    }

    internal static void OnRemoteConfigFetched(Dictionary<string, string> delivery)
    {
        try
        {
            var map = ForThisPlatform(delivery);
            // Overrides take part in the version check only. The bare map is passed on, because it
            // is what gets written to the file, and a command-line value must not outlive its run.
            if (IsForThisVersion(WithOverrides(map)))
                DealAfterGetRemoteConfig(map);
        }
        catch (Exception error)
        {
            EventLog.Instance.ReportException(LogTag, "解析远程配置", error);
        }
    }

    /// <summary>A configuration made for the previous version may not suit this one.</summary>
    internal static void NoticeUpgrade()
    {
        var (last, running) = (Player.LastAppVersion, GameContext.Instance.AppVersion);
        // With no earlier version recorded there is nothing to compare, so neither the event is
        // sent nor the file deleted.
        if (last == "" || last == running)
            return;

        CommHelper.SendEvent(typeof(ServiceLoader), EventCategory.Feedback, "AppUpgrade", running, $"从{last}升级到{running}");
        var path = ResPath.AppConfigFileFullName;
        try
        {
            if (!File.Exists(path))
                return;
            File.Delete(path);
            Log.Info(LogTag, $"删除配置文件[{path}]成功");
        }
        catch (Exception error)
        {
            EventLog.Instance.ReportException(LogTag, "版本升级删除配置文件", error);
        }
    }

    /// <summary>
    /// Null stands for a missing, empty or unreadable configuration alike. ReadAppConfig turns it
    /// into an empty map, so overrides are still applied.
    /// </summary>
    static Dictionary<string, string>? ReadLocalConfig()
    {
        var path = ResPath.AppConfigFileFullName;
        try
        {
            if (FileHelper.ReadBinary(path, isEncrypt: true) is not { Length: > 0 } text)
            {
                Log.Info(LogTag, "配置文件内容为空,使用缺省配置");
                return null;
            }

            if (JSon.Deserialize<Dictionary<string, string>>(text) is not { Count: > 0 } map)
            {
                Log.Warn(LogTag, "解析配置文件内容失败");
                return null;
            }

            // The key is left out of the logged copy only; the map returned still holds it.
            var withoutSecrets = map.Where(entry => entry.Key != nameof(Config.GoogleApiKey)).ToDictionary();
            Log.Info(LogTag, $"从文件[{path}]读取配置成功,{JSon.Serialize(withoutSecrets)}");
            return map;
        }
        catch (Exception error)
        {
            EventLog.Instance.ReportException(LogTag, "解析配置文件", error);
            Log.Info(LogTag, "解析配置文件失败,使用缺省配置");
            return null;
        }
    }

    /// <summary>
    /// Works on a copy, so the caller's map stays free of overrides. Where both have a key, the
    /// override wins.
    /// </summary>
    static Dictionary<string, string> WithOverrides(Dictionary<string, string> map)
    {
        var merged = new Dictionary<string, string>(map);
        foreach (var key in Settings.Overrides.Keys)
            merged[key] = Settings.Get(key);
        return merged;
    }

    static void ParseAppConfig(Dictionary<string, string> map, bool loadFromCloud)
    {
        map = WithOverrides(map);
        // Remembered before Apply changes them, since the steps below react to a change and not to
        // a value. Backup levels are switched on only as the flag goes from false to true, while
        // the banner event is sent for a change in either direction.
        var (usedBackupLevels, showedBanner) = (Config.UseBackupLevel, Config.EnableBannerAd);
        Config.Apply(map);

        Log.Info(LogTag, $"IsReview:{Config.IsReview}");
        if (Config.UseBackupLevel && !usedBackupLevels)
            CrossGameNormalHandler.Instance.UseBackupLevels();
        if (!Config.IsEnableBigQuery)
            Log.Info(LogTag, "不启用BigQuery");
        if (Config.EnableBannerAd != showedBanner)
        {
            Log.Info(LogTag, "EnableBannerAd value changed");
            EventManager.Instance.SendEvent(EventId.AdjustForAd);
        }

        // The store must not change under a running game: a fetched catalogue waits in the file for the next start.
        if (!loadFromCloud && map.TryGetValue(ProductListKey, out var products))
            ParseCatalogue(products);
    }

    static void ParseCatalogue(string json)
    {
        try
        {
            Log.Info(LogTag, "从后台读取商品列表:" + json);
            // An empty text or a list without products leaves the present catalogue alone and
            // sends no event.
            if (string.IsNullOrEmpty(json) || CatalogueEntries.Read(json, ProductListKey) is not [_, ..] products)
                return;

            // The catalogue is replaced only while it is empty or the store is not yet
            // initialized. The same list object is emptied and refilled, so whoever holds it sees
            // the new products. The event below is sent whether or not the list was replaced.
            if (Config.ProductList.Count == 0 || IAPManager.Current is not { IsInitialized: true })
            {
                Log.Info(LogTag, "使用后台配置的商品列表");
                Config.ProductList.Clear();
                Config.ProductList.AddRange(products);
                GiftPackageManager.Instance.KeepInStore();
                CommHelper.RemoveUnpurchasableProduct();
            }

            EventManager.Instance.SendEvent(EventId.ProductInfoChanged);
        }
        catch (Exception error)
        {
            EventLog.Instance.ReportException(LogTag, "解析商品数据", error);
        }
    }

    /// <summary>
    /// Plain keys are copied first, so that this platform's own values can then overwrite them.
    /// Given Ads=1, Ads_Android=2 and Ads_IOS=3, the result is Ads=2 alone. A suffixed key needs no
    /// plain counterpart.
    /// </summary>
    static Dictionary<string, string> ForThisPlatform(Dictionary<string, string> delivery)
    {
        var map = delivery.Where(entry => !entry.Key.EndsWith(OwnPlatformSuffix) && !entry.Key.EndsWith(OtherPlatformSuffix))
            .ToDictionary();
        foreach (var (key, value) in delivery.Where(entry => entry.Key.EndsWith(OwnPlatformSuffix)))
            map[key[..^OwnPlatformSuffix.Length]] = value;
        return map;
    }

    /// <summary>
    /// No version list admits every version. Otherwise an entry must equal the version exactly:
    /// "1.2;1.3;" admits 1.3 but not 1.3.1, and spaces around an entry are not trimmed.
    /// </summary>
    static bool IsForThisVersion(Dictionary<string, string> map)
    {
        if (map.GetValueOrDefault(VersionListKey) is not { Length: > 0 } versions)
            return true;

        Log.Info(LogTag, "VersionList:" + versions);
        var version = GameContext.Instance.AppVersion;
        if (versions.Split(';', StringSplitOptions.RemoveEmptyEntries).Contains(version))
            return true;

        Log.Info(LogTag, $"当前配置不包含当前版本[{version}],忽略配置内容");
        return false;
    }

    /// <summary>
    /// Saves before applying, so the next start can read the same map. An empty map changes neither
    /// the file nor the running settings. The starting balance is set after ParseAppConfig because
    /// Config.InitialCoins may have come with this map.
    /// </summary>
    static void DealAfterGetRemoteConfig(Dictionary<string, string> map)
    {
        if (map.Count == 0)
        {
            Log.Info(LogTag, "暂无远程配置项");
            return;
        }

        FileHelper.SaveBinary(ResPath.AppConfigFileFullName, JSon.Serialize(map), isEncrypt: true);
        Log.Info(LogTag, $"远程配置保存到文件[{ResPath.AppConfigFileFullName}]成功");
        ParseAppConfig(map, loadFromCloud: true);
        Log.Info(LogTag, "应用远程配置成功");
        EventManager.Instance.SendEvent(EventId.GetRemoteConfigSuccess);

        // A beginner gets the configured starting balance, unless that would take away coins that were paid for.
        if (Player.PassedLevel <= 0 && Player.Costs <= 0)
        {
            Log.Info(LogTag, $"用户金币初始值:{Player.Coins}-->{Config.InitialCoins}");
            Player.Coins = Config.InitialCoins;
            GameController.Instance.RenewCoinToUI(false);
        }

        OfferConfiguredGiftPackages(WithOverrides(map));
    }

    /// <summary>
    /// A missing or empty entry leaves the gift packages as they are.
    /// </summary>
    static void OfferConfiguredGiftPackages(Dictionary<string, string> map)
    {
        if (map.GetValueOrDefault(GiftPackagesKey) is { Length: > 0 } packages)
            GiftPackageManager.Instance.ParseGiftPackage(packages);
    }
}
