namespace Quillory;

/// <summary>A one-time offer whose coins grow with every newly completed level, up to a maximum.</summary>
public class PiggyBankManager : SingleInstanceBase<PiggyBankManager>, IAccountSaveable
{
    const string LogTag = nameof(PiggyBankManager);
    const int FirstRemindingCategory = 3;

    bool hasLoadData;
    bool isListening;

    public string SaveId => nameof(PiggyBankManager);
    public PiggyBankContext Context { get; } = new();

    /// <summary>The bank runs in this run of the game.</summary>
    public bool HasStart { get; private set; }

    public Action? OnPurchased { get; set; }

    /// <summary>Starts the bank when the player has come far enough and has not bought it. May be called again later.</summary>
    public void Initial(PiggyBankParameters? parameters)
    {
        if (HasStart)
        {
            Log.Info(LogTag, "已初始化");
            return;
        }

        Context.Parameters = parameters ?? Context.Parameters;
        if (Context.Parameters is null)
        {
            Log.Error(LogTag, "参数不可为空");
            return;
        }

        try
        {
            LoadData();
            if (CanStart(Context.Parameters))
                Begin();
        }
        catch (Exception e)
        {
            EventLog.Instance.ReportException(LogTag, "初始化金猪", e);
        }
    }

    /// <summary>The bank runs and has not been bought.</summary>
    public bool HasValid() => HasStart && !Context.HasPurchased;

    /// <summary>
    /// Adds a newly completed level's share, unless the bank is off, bought or full. The caller takes it before the
    /// completion is saved, so that a close before the button has shown it loses nothing.
    /// </summary>
    /// <returns>The amount before the share and whether the bank was full; none when the bank is off or bought.</returns>
    public (int Before, bool WasFull)? TakeLevelShare()
    {
        if (!HasValid())
            return null;

        var share = (Context.CurrentCoin, Context.HasMaxedOut);
        if (!share.HasMaxedOut)
            AddCoins();
        return share;
    }

    public void AddCoins()
    {
        if (Context.Parameters is not { } parameters)
            return;

        var before = Context.CurrentCoin;
        Context.CurrentCoin = Math.Min(Balance.Add(before, parameters.CoinIncreaseUnit), parameters.MaxCoins);
        Context.HasMaxedOut |= Context.CurrentCoin == parameters.MaxCoins;
        Log.Info(LogTag, $"增加金币:{before}-->{Context.CurrentCoin},溢出:{Context.HasMaxedOut}");
    }

    /// <summary>
    /// Queues the popup of a full bank: once on the level-complete screen (no level given), and then whenever an even
    /// category of the main game is first started.
    /// </summary>
    public bool CheckPopup(ActiveLevel? level = null)
    {
        if (!HasValid() || !Context.HasMaxedOut || (level is null ? Context.HasPopup : !Reminds(level)))
            return false;

        Context.HasPopup |= level is null;
        PopupManager.Instance.Enqueue(PageId.PiggyBankPopup);
        return true;
    }

    /// <summary>The product, carrying the coins in the bank; none when the bank is off or bought.</summary>
    public ProductEntity? GetProduct()
    {
        if (!HasValid() || FindProduct() is not { } product)
            return null;

        product.Coins = Context.CurrentCoin;
        return product;
    }

    public Dictionary<string, object?> GetSaveData() => new()
    {
        [nameof(Context.CurrentCoin)] = Context.CurrentCoin,
        [nameof(Context.HasMaxedOut)] = Context.HasMaxedOut,
        [nameof(Context.HasPurchased)] = Context.HasPurchased,
        [nameof(Context.HasPopup)] = Context.HasPopup,
    };

    /// <summary>Another account's bank, or a new player's, which starts by the usual rule from that account's progress.</summary>
    public void TakeAccount(Dictionary<string, object?>? section)
    {
        if (!hasLoadData)
            return;
        (HasStart, Context.Product) = (false, null);
        Read(section);
        if (Context.Parameters is { } parameters && CanStart(parameters))
            Begin();
    }

    static bool Reminds(ActiveLevel level) =>
        level is { PlayMode: PlayMode.Normal, StartTimes: <= 1, levelData.LevelIndex: 0 }
        && level.levelData.CategoryNumber >= FirstRemindingCategory
        && level.levelData.CategoryNumber % 2 == 0
        && level.IsMainGame();

    void LoadData()
    {
        if (hasLoadData)
            return;

        hasLoadData = true;
        SaveManager.Instance.Register(this);
        Read(SaveManager.Instance.LoadSave(this));
    }

    void Read(Dictionary<string, object?>? saved)
    {
        // An edited save can hold neither a negative bank nor one above its maximum, which a purchase would pay out.
        var most = Context.Parameters?.MaxCoins ?? int.MaxValue;
        Context.CurrentCoin = Balance.Valid(saved.Parse(nameof(Context.CurrentCoin), 0), most);
        Context.HasMaxedOut = saved.Parse(nameof(Context.HasMaxedOut), false) || Context.CurrentCoin == most;
        Context.HasPurchased = saved.Parse(nameof(Context.HasPurchased), false);
        Context.HasPopup = saved.Parse(nameof(Context.HasPopup), false);
    }

    bool CanStart(PiggyBankParameters parameters)
    {
        if (UserInfo.Instance.PassedLevel < parameters.StartLevel)
        {
            Log.Info(LogTag, $"未达到金猪商品展示最小关卡:{parameters.StartLevel}");
            return false;
        }

        if (Context.HasPurchased || PlayerOwnsIt())
        {
            Log.Info(LogTag, "已购买金猪商品,不再展示");
            return false;
        }

        if (FindProduct() is not null)
            return true;

        var missing = $"无有效商品(ID:{Context.ProductId})";
        Log.Error(LogTag, missing);
        CommHelper.SendEvent(typeof(PiggyBankManager), EventCategory.Feedback, "PiggyBank", "MissingProduct", missing);
        return false;
    }

    void Begin()
    {
        if (!isListening)
            Listen();
        HasStart = true;
        Log.Info(LogTag, $"金猪初始化完成,金币:{Context.CurrentCoin},溢出:{Context.HasMaxedOut},已购买:{Context.HasPurchased}");
    }

    void Listen()
    {
        isListening = true;
        EventManager.Instance.RegisterEventHandler(EventId.Purchase, args =>
        {
            if (HasValid() && args is [ProductEntity bought, ..] && bought.Id == Context.ProductId)
                AfterPurchased();
        });
        EventManager.Instance.RegisterEventHandler(EventId.SynchronizedData, _ =>
        {
            if (HasValid() && PlayerOwnsIt())
                AfterPurchased();
        });
    }

    ProductEntity? FindProduct()
    {
        Context.Product ??= ConfigHelper.Instance.ProductList.Find(product => product.Id == Context.ProductId);
        if (Context.Product is not null && Context.CurrentCoin <= 0)
            Context.CurrentCoin = Context.Product.Coins;
        return Context.Product;
    }

    bool PlayerOwnsIt() => UserInfo.Instance.PurchasedGoods.Contains(Context.ProductId);

    void AfterPurchased()
    {
        Context.HasPurchased = true;
        Log.Info(LogTag, "购买了金猪商品");
        OnPurchased?.Invoke();
    }

    /// <summary>The state of the bank.</summary>
    public class PiggyBankContext
    {
        public int CurrentCoin { get; set; }
        public bool HasMaxedOut { get; set; }

        /// <summary>The level-complete screen has offered the full bank.</summary>
        public bool HasPopup { get; set; }

        public bool HasPurchased { get; set; }
        public ProductEntity? Product { get; set; }
        public PiggyBankParameters? Parameters { get; set; }
        public string ProductId => Parameters?.ProductId ?? "";
    }
}
