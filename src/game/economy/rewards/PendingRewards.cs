namespace Quillory;

/// <summary>
/// Makes sure that an earned reward is credited exactly once, however the game ends. A feature marks the reward's source
/// as used and calls <see cref="Hold"/>, which saves both in one write. <see cref="Credit"/> pays and forgets the
/// reward in one step, so any later save has both or neither. What is still held at the next start is paid then.
/// </summary>
public sealed class PendingRewards : SingleInstanceBase<PendingRewards>, ISaveable
{
    const string RewardsKey = "Rewards";
    const string OwedElsewhereKey = "OwedToOtherAccounts";

    // The level-complete screen's chapter reward: a bee from it brings up the bee counter for good.
    const string ChapterTitle = "CompletedCategory";

    readonly List<PendingReward> held = [];

    // What accounts that have left the device earned on it, until their cloud records have it.
    readonly List<PendingReward> owedElsewhere = [];
    readonly HashSet<string> sending = [];

    public string SaveId => nameof(PendingRewards);

    /// <summary>Pays what the last run left uncollected. The player record must have been loaded.</summary>
    public void Initial()
    {
        SaveManager.Instance.Register(this);
        var leftOver = SaveSection.Read<List<PendingReward>>(this, RewardsKey) ?? [];
        foreach (var reward in leftOver)
            Pay(reward.Title, reward.Amounts.ToStr(","), reward.Remark, reward.Amounts);
        if (leftOver.Count > 0)
            SaveManager.Instance.Save();

        owedElsewhere.AddRange(SaveSection.Read<List<PendingReward>>(this, OwedElsewhereKey) ?? []);
        owedElsewhere.RemoveAll(reward => string.IsNullOrEmpty(reward.Account));
        FireBaseManager.Instance.InitialCompletedAcion += SendOwed;
        if (FireBaseManager.Instance.IsInitialized)
            SendOwed();
    }

    /// <summary>Saves the game with this reward owed. Pass the same record on to its popup or the tools container.</summary>
    public T Hold<T>(T reward) where T : RewardRecord
    {
        if (reward.Pending is null)
            Owe(reward, reward.Amounts);
        return reward;
    }

    /// <summary>Adds what a video earned. The addition is owed even when the reward itself is offered anew at each start.</summary>
    public void Raise(SingRewardEntity reward, int amount)
    {
        reward.RewardQuantity = Balance.Add(reward.RewardQuantity, amount);
        Owe(reward, new() { [reward.RewardType] = amount });
    }

    /// <summary>Puts a reward, held or not, into the inventory and reports it. It refreshes no coin counter and does not save.</summary>
    public void Credit(CollectRewardContext context)
    {
        if (context.Pending is { } pending && !held.Remove(pending))
            return;

        Pay(context.Title, context.SubTitle, context.Remark, context.Amounts);
        context.OnCredited?.Invoke();
    }

    /// <summary>
    /// Sends what the player who is being replaced by another was owed to that player's cloud record, rather than to the
    /// new one, and saves. What was bought stays: it was paid for on this device, whoever plays on it.
    /// </summary>
    /// <param name="account">The cloud key of the player who leaves.</param>
    public void SettleAccount(string account)
    {
        var earned = held.Where(reward => reward.Title != CommHelper.PurchaseTitle).ToList();
        held.RemoveAll(earned.Contains);
        OweElsewhere(account, earned);
    }

    /// <summary>Sends a tool or coins to the cloud record of an account that is no longer the device's, and saves.</summary>
    public void OweTo(string account, string title, string kind, int amount)
    {
        if (RewardType.All.Contains(kind) && amount > 0)
            OweElsewhere(account, [new PendingReward { Title = title, Amounts = new() { [kind] = amount } }]);
    }

    public Dictionary<string, object?> GetSaveData() => new()
    {
        [RewardsKey] = JSon.Serialize(held),
        [OwedElsewhereKey] = JSon.Serialize(owedElsewhere),
    };

    static void Pay(string title, string? subTitle, string? remark, Dictionary<string, int> amounts)
    {
        foreach (var (kind, amount) in amounts.Where(entry => entry.Value > 0))
            AddToInventory(kind, amount);
        if (title == ChapterTitle && amounts.ContainsKey(RewardType.Bee))
            UserInfo.Instance.ToolContext.HasRewardBee = true;
        CommHelper.SendEvent(typeof(ToolsContainerPopup), EventCategory.Reward, title, subTitle, remark);
    }

    static void AddToInventory(string kind, int amount)
    {
        if (kind == RewardType.Coin)
            GameController.Instance.GiveCoins(amount, renewToUI: false);
        else if (RewardType.All.Contains(kind))
            GameController.Instance.GiveStock(kind, amount);
    }

    void OweElsewhere(string account, List<PendingReward> rewards)
    {
        if (rewards.Count == 0)
            return;

        foreach (var reward in rewards)
            reward.Account = account;
        owedElsewhere.AddRange(rewards);
        Log.Info(nameof(PendingRewards), $"{rewards.Count} rewards owed to [{account}] go to its cloud record");
        SaveManager.Instance.Save();
        SendOwed();
    }

    // Each account's debts go in one change of its record; one that fails is tried again at the next start.
    void SendOwed()
    {
        foreach (var account in owedElsewhere.Select(reward => reward.Account!).Distinct().Where(sending.Add).ToList())
        {
            var rewards = owedElsewhere.Where(reward => reward.Account == account).ToList();
            var amounts = Total(rewards);
            if (!FireBaseManager.Instance.ChangeUserInfo(account, record => Paid(record, amounts), written => Sent(account, rewards, written)))
                sending.Remove(account);
        }
    }

    void Sent(string account, List<PendingReward> rewards, bool written)
    {
        sending.Remove(account);
        if (!written)
            return;

        owedElsewhere.RemoveAll(rewards.Contains);
        foreach (var reward in rewards)
        {
            CommHelper.SendEvent(typeof(PendingRewards), EventCategory.Reward, reward.Title, reward.Amounts.ToStr(","), reward.Remark,
                ("Account", account));
        }
        SaveManager.Instance.Save();

        // What the account came to be owed while the change was under way.
        SendOwed();
    }

    static Dictionary<string, int> Total(List<PendingReward> rewards) => rewards.SelectMany(reward => reward.Amounts)
        .GroupBy(amount => amount.Key, amount => amount.Value)
        .ToDictionary(kind => kind.Key, kind => kind.Aggregate(0, Balance.Add));

    /// <summary>The coins and tools of a cloud record with the amounts added, as a change of that record.</summary>
    static Dictionary<string, object?> Paid(FirebaseEntity? record, Dictionary<string, int> amounts)
    {
        var tools = ToolCounts.Read(record?.Remark);
        foreach (var (kind, amount) in amounts.Where(amount => amount.Key != RewardType.Coin && RewardType.All.Contains(amount.Key)))
            tools[kind] = Balance.Add(Balance.Valid(tools.GetValueOrDefault(kind)), amount);
        return new()
        {
            [nameof(FirebaseEntity.Coins)] = Balance.Add(Balance.Valid(record?.Coins ?? 0), amounts.GetValueOrDefault(RewardType.Coin)),
            [nameof(FirebaseEntity.Remark)] = tools.ToStr(","),
        };
    }

    void Owe(RewardRecord reward, Dictionary<string, int> amounts)
    {
        // A theme is unlocked by its popup, not credited.
        if (amounts.ContainsKey(RewardType.Theme))
            return;

        if (reward.Pending is null)
            held.Add(reward.Pending = new PendingReward { Title = reward.Title, Remark = reward.Remark });
        foreach (var (kind, amount) in amounts)
            reward.Pending.Amounts[kind] = Balance.Add(reward.Pending.Amounts.GetValueOrDefault(kind), amount);
        SaveManager.Instance.Save();
    }
}
