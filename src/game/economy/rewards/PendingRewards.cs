namespace Quillory;

/// <summary>
/// Makes sure that an earned reward is credited exactly once, however the game ends. A feature marks the reward's source
/// as used and calls <see cref="Hold"/>, which saves both in one write. <see cref="Credit"/> pays and forgets the
/// reward in one step, so any later save has both or neither. What is still held at the next start is paid then.
/// </summary>
public sealed class PendingRewards : SingleInstanceBase<PendingRewards>, ISaveable
{
    const string RewardsKey = "Rewards";

    // Where an older save kept what accounts that had left were owed; the account store keeps it now.
    const string OwedElsewhereKey = "OwedToOtherAccounts";

    // The level-complete screen's chapter reward: a bee from it brings up the bee counter for good.
    const string ChapterTitle = "CompletedCategory";

    readonly List<PendingReward> held = [];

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

        foreach (var owed in SaveSection.Read<List<PendingReward>>(this, OwedElsewhereKey) ?? [])
        {
            if (!string.IsNullOrEmpty(owed.Account))
                AccountStore.Instance.Owe(owed.Account, owed.Title, owed.Remark, owed.Amounts);
        }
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
    /// Hands what the player who is being replaced by another was owed to that player's account, rather than to the new
    /// one, and saves. What was bought stays: it was paid for on this device, whoever plays on it.
    /// </summary>
    /// <param name="account">The cloud key of the player who leaves.</param>
    public void SettleAccount(string account)
    {
        var earned = held.Where(reward => reward.Title != CommHelper.PurchaseTitle).ToList();
        held.RemoveAll(earned.Contains);
        foreach (var reward in earned)
            AccountStore.Instance.Owe(account, reward.Title, reward.Remark, reward.Amounts);
    }

    public Dictionary<string, object?> GetSaveData() => new() { [RewardsKey] = JSon.Serialize(held) };

    static void Pay(string title, string? subTitle, string? remark, Dictionary<string, int> amounts)
    {
        foreach (var (kind, amount) in amounts.Where(entry => entry.Value > 0))
            AddToInventory(kind, amount);
        if (title == ChapterTitle && amounts.ContainsKey(RewardType.Bee))
            UserInfo.Instance.ToolContext.HasRewardBee = true;

        // Until the account's record is written from here, taking that record must not cost what was paid for.
        if (title == CommHelper.PurchaseTitle)
            AccountStore.Instance.Credited(amounts);
        CommHelper.SendEvent(typeof(ToolsContainerPopup), EventCategory.Reward, title, subTitle, remark);
    }

    static void AddToInventory(string kind, int amount)
    {
        if (kind == RewardType.Coin)
            GameController.Instance.GiveCoins(amount, renewToUI: false);
        else if (RewardType.All.Contains(kind))
            GameController.Instance.GiveStock(kind, amount);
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
