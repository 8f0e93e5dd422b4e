namespace Quillory;

/// <summary>
/// Keeps at most one time-limited package on offer: a special one from the configuration, a starter kit, or a daily
/// package that suits what the player has spent. All times are UTC.
/// </summary>
public partial class GiftPackageManager : SingleInstanceBase<GiftPackageManager>, IAccountSaveable
{
    const string LogTag = nameof(GiftPackageManager);
    const string ContextKey = "Context";
    const string SpecialsKey = "GiftPackageList";

    // Far beyond any list of starter kits, so that no further one is chosen.
    const int StartersEnded = 1000;

    readonly List<ProductEntity> products = [];
    readonly List<ProductEntity> specials = [];
    GiftConditions conditions;

    /// <summary>Where a package came from. Analytics gets the names.</summary>
    public enum GiftPackageType
    {
        None = 0,
        NewUser = 1,
        OneTime = 2,
        Special = 3,
    }

    public string SaveId => nameof(GiftPackageManager);
    public GiftPackageContext Context { get; private set; } = new();

    /// <summary>A package has been put into the store in this run.</summary>
    public bool HasStart { get; private set; }

    /// <summary>A package has been bought in this run.</summary>
    public bool HasPurchaseGiftPackage { get; private set; }

    /// <summary>The current package, while it has begun, has not ended and none has been bought in this run.</summary>
    ProductEntity? OnOffer =>
        !HasPurchaseGiftPackage && Context.CurrentGiftPackage is { } package
        && !(package.BeginTime > CommHelper.Now) && !(package.EndTime <= CommHelper.Now)
            ? package
            : null;

    /// <summary>Reads the saved state and chooses a package. Called once, at start-up, with the catalogue.</summary>
    public void Initial(IEnumerable<ProductEntity> list)
    {
        try
        {
            SaveManager.Instance.Register(this);
            products.AddRange(list);
            EventManager.Instance.RegisterEventHandler(EventId.Purchase, OnPurchase);
            conditions = GiftConditions.Parse(ConfigHelper.Instance.ShowGiftPackageConditions);
            Log.Info(LogTag, $"[ShowGiftPackageConditions]Level:{conditions.Level},Coin:{conditions.Coins}");

            Context = SaveSection.Read<GiftPackageContext>(this, ContextKey, "解析大礼包存档数据") ?? Context;
            BringBackTimes();
            if (SaveSection.Text(this, SpecialsKey) is { } json)
                ParseGiftPackage(json);
            else
                Initial();
        }
        catch (Exception e)
        {
            EventLog.Instance.ReportException(LogTag, "初始化大礼包", e);
        }
    }

    /// <summary>Whether a package waits for its first popup.</summary>
    public bool EnableShowGiftPackage() => !Context.HasPopup && OnOffer is { BeginTime: not null, EndTime: not null };

    public (bool CanShow, ProductEntity? Package) CanShowGiftPackageTimer() =>
        Context.HasPopup && OnOffer is { } package ? (true, package) : (false, null);

    /// <summary>Queues the gift popup; false when there is nothing to show.</summary>
    /// <param name="isClick">Also shows a package that has popped up before.</param>
    /// <param name="autoTrigger">The game offers it unasked, which is reported to analytics.</param>
    public bool ShowGiftPackage(bool isClick, bool autoTrigger)
    {
        if (OnOffer is not { } package)
        {
            Log.Info(LogTag, "不满足礼包展示条件");
            return false;
        }

        if (!Context.HasPopup)
        {
            BeginOffer(package);
        }
        else if (!isClick)
        {
            Log.Info(LogTag, $"礼包[{package.ProductId}]已弹窗展示过,不再展示");
            return false;
        }

        PopupManager.Instance.Enqueue(PageId.GiftPackagePopup, (cancelled, output) =>
        {
            if (!cancelled && output is [true, ..])
                DealAfterPurchaseCurrentGiftPackage();
        }, [package]);
        if (autoTrigger)
        {
            var type = $"{Context.CurrentGiftPackageType}";
            CommHelper.SendEvent(typeof(GiftPackageManager), EventCategory.Feedback, "ShowPackageGift", type,
                $"展示大礼包[{package.ProductId}]");
        }

        return true;
    }

    /// <summary>Lists the current package again, after the catalogue has been replaced.</summary>
    public void KeepInStore()
    {
        if (Context.CurrentGiftPackage is { } package)
            ShowInStore(package);
    }

    public Dictionary<string, object?> GetSaveData() => new()
    {
        [ContextKey] = JSon.Serialize(Context),
        [SpecialsKey] = JSon.Serialize(specials),
    };

    /// <summary>
    /// Another account's package, or none for a new player: the one on offer leaves the store, and the arriving account's
    /// is chosen and listed by the usual rules. The special packages come from the configuration, so they stay.
    /// </summary>
    public void TakeAccount(Dictionary<string, object?>? section)
    {
        if (Context.CurrentGiftPackage is { } leaving && RemoveFromCatalogue(leaving.Id) is { } listed)
            listed.IsShowOnStore = false;
        Context = SaveSection.Read<GiftPackageContext>(this, section, ContextKey, "解析大礼包存档数据") ?? new();
        (HasStart, HasPurchaseGiftPackage) = (false, false);
        BringBackTimes();
        Initial();
    }

    // A special package keeps the dates of its configuration, which may well lie ahead.
    void BringBackTimes()
    {
        var (times, now) = (SavedTimes.Instance, CommHelper.Now);
        Context.LastShowGiftPackageTime = times.AtMost("LastShowGiftPackageTime", Context.LastShowGiftPackageTime, now);
        if (Context.CurrentGiftPackageType != GiftPackageType.Special
            && Context.CurrentGiftPackage is { BeginTime: { } begin, EndTime: { } end } package)
            (package.BeginTime, package.EndTime) = times.Span("GiftPackage", begin, end, end - begin, now);
    }

    static string Window(ProductEntity package) => $"{package.BeginTime.ToDatetimeString()}--{package.EndTime.ToDatetimeString()}";

    void BeginOffer(ProductEntity package)
    {
        var now = CommHelper.Now;
        Context.HasPopup = true;
        Context.LastShowGiftPackageTime = now;
        Context.GiftPackageIndex = Math.Max(Context.GiftPackageIndex, 0);

        // The player gets the whole time from the moment of seeing it; a special package keeps its dates.
        if (Context.CurrentGiftPackageType != GiftPackageType.Special && package.EndTime - package.BeginTime is { } length)
        {
            (package.BeginTime, package.EndTime) = (now, now + length);
            Log.Info(LogTag, $"重置后的有效时间段:{Window(package)}");
        }

        ShowInStore(package);
    }

    void ShowInStore(ProductEntity package)
    {
        if (RemoveFromCatalogue(package.Id) is not null)
            Log.Info(LogTag, $"商店存在商品{package.Id},移除后重新加入到商店列表");
        ConfigHelper.Instance.ProductList.Add(package);
        Log.Info(LogTag, $"将{package.Id}加入到商店列表");
        if (Context.HasPopup)
        {
            package.IsShowOnStore = true;
            Log.Info(LogTag, $"在商店设置商品{package.Id}可展示");
        }

        EventManager.Instance.SendEvent(EventId.ProductInfoChanged);
    }

    static ProductEntity? RemoveFromCatalogue(string id)
    {
        var listed = ConfigHelper.Instance.ProductList.Find(product => product.Id == id);
        if (listed is not null)
            ConfigHelper.Instance.ProductList.Remove(listed);
        return listed;
    }

    void OnPurchase(object?[] args)
    {
        if (HasStart && args is [ProductEntity bought, ..] && bought.Id == Context.CurrentGiftPackage?.Id)
            DealAfterPurchaseCurrentGiftPackage();
    }

    void DealAfterPurchaseCurrentGiftPackage()
    {
        var package = Context.CurrentGiftPackage;
        HasPurchaseGiftPackage = true;
        Log.Info(LogTag, $"购买了大礼包:{package?.Id}");
        Context.GiftPackageIndex = Context.CurrentGiftPackageType == GiftPackageType.NewUser ? StartersEnded : -1;
        Log.Info(LogTag, $"购买后下标置为:{Context.GiftPackageIndex}");
        Context.CurrentGiftPackage = null;
        if (package is not null && RemoveFromCatalogue(package.Id) is { } listed)
        {
            listed.IsShowOnStore = false;
            Log.Info(LogTag, $"从商店移除商品[{package.Id}]");
        }
    }
}
