namespace Quillory;

/// <summary>
/// What each account holds on this device, under its cloud key: the state of the accounts that have left it, which
/// comes back when they sign in again; what was bought and credited here that an account's cloud record does not hold
/// yet; and what the accounts that left are owed. The account that plays keeps its state where it always is, so a
/// player who never changes account never meets this store.
/// </summary>
public sealed partial class AccountStore : SingleInstanceBase<AccountStore>, ISaveable
{
    const string LogTag = nameof(AccountStore);
    const string StatesKey = "States";
    const string UnrecordedKey = "Unrecorded";
    const string DebtsKey = "Debts";

    Dictionary<string, AccountState> states = [];
    Dictionary<string, Dictionary<string, int>> unrecorded = [];

    public string SaveId => nameof(AccountStore);

    /// <summary>
    /// The account that signed in last came back to a state of its own on this device, which its cloud record may be
    /// ahead of or behind; until the two have been compared.
    /// </summary>
    public bool HasReturned { get; private set; }

    static UserInfo Player => UserInfo.Instance;

    /// <summary>Reads what the accounts hold and sends what they are owed. The player record must have been loaded.</summary>
    public void Initial()
    {
        SaveManager.Instance.Register(this);
        states = SaveSection.Read<Dictionary<string, AccountState>>(this, StatesKey) ?? [];
        unrecorded = SaveSection.Read<Dictionary<string, Dictionary<string, int>>>(this, UnrecordedKey) ?? [];
        ReadDebts(SaveSection.Read<List<AccountDebt>>(this, DebtsKey) ?? []);
    }

    /// <summary>
    /// Keeps the leaving account's state and gives the arriving one its own, or a new player's where this device has none
    /// of it, and saves. The login must have set the arriving account's id already.
    /// </summary>
    public void Change(string leaving, string arriving)
    {
        var sections = AsSaved(AccountOwners().Where(SaveManager.Instance.IsRegistered)
            .Select(owner => (owner.SaveId, owner.GetSaveData()))
            .Append((Player.SaveId, Player.GetSaveData()))
            .ToDictionary());
        var state = states.Remove(arriving, out var kept) ? kept : null;
        HasReturned = state is not null;
        Log.Info(LogTag, $"[{leaving}] leaves its state here; [{arriving}] {(HasReturned ? "takes its own back" : "starts anew")}");

        Player.ResetUserInfo(state?.Sections.GetValueOrDefault(Player.SaveId) is { Count: > 0 } saved ? Restored(saved) : NewPlayer());
        foreach (var owner in AccountOwners())
        {
            var arrivingSection = state?.Sections.GetValueOrDefault(owner.SaveId);
            if (SaveManager.Instance.IsRegistered(owner))
                owner.TakeAccount(arrivingSection);
            else
                sections[owner.SaveId] = SaveManager.Instance.ExchangeUnread(owner.SaveId, arrivingSection);
        }

        states[leaving] = new AccountState { Sections = sections };
        SaveManager.Instance.Save();
    }

    /// <summary>The comparison that a return asks for has been made.</summary>
    public void Compared() => HasReturned = false;

    /// <summary>Notes coins and tools of a purchase that were credited to the account that plays.</summary>
    public void Credited(Dictionary<string, int> amounts)
    {
        var account = unrecorded.TryGetValue(Player.GetKey(), out var known) ? known : unrecorded[Player.GetKey()] = [];
        foreach (var (kind, amount) in amounts.Where(amount => amount.Value > 0 && RewardType.All.Contains(amount.Key)))
            account[kind] = Balance.Add(account.GetValueOrDefault(kind), amount);
    }

    /// <summary>What was bought and credited here for an account and its record does not hold.</summary>
    public IReadOnlyDictionary<string, int> Unrecorded(string account) =>
        unrecorded.GetValueOrDefault(account) ?? new Dictionary<string, int>();

    /// <summary>The account's record has been written from this device: its coins, and its tools unless only the progress was.</summary>
    public void Recorded(string account, bool withTools = true)
    {
        if (!unrecorded.TryGetValue(account, out var amounts))
            return;
        if (withTools)
            amounts.Clear();
        else
            amounts.Remove(RewardType.Coin);
        if (amounts.Count == 0)
            unrecorded.Remove(account);
        Log.Info(LogTag, $"The record of [{account}] holds what was bought here, but {amounts.ToStr(",")}");
    }

    // A player who never changes account keeps the save he had.
    public Dictionary<string, object?> GetSaveData() => states.Count + unrecorded.Count + debts.Count == 0 ? [] : new()
    {
        [StatesKey] = JSon.Serialize(states),
        [UnrecordedKey] = JSon.Serialize(unrecorded),
        [DebtsKey] = JSon.Serialize(debts),
    };

    /// <summary>
    /// The managers that keep a section of the account's. One that has not started in this run has its section exchanged
    /// unread, so that it starts, when it does, with the account that plays then.
    /// </summary>
    internal static IEnumerable<IAccountSaveable> AccountOwners() => new IAccountSaveable?[]
    {
        ThemeManager.Current, PiggyBankManager.Instance, SecretWordsManager.Instance, GiftPackageManager.Instance,
        QuestsManager.Instance, GroupLeaderboardManager.Instance,
    }.OfType<IAccountSaveable>();

    // Through the text the store is saved in, so that what comes back has the types of a section read at start.
    static Dictionary<string, Dictionary<string, object?>?> AsSaved(Dictionary<string, Dictionary<string, object?>?> sections) =>
        JSon.Deserialize<Dictionary<string, Dictionary<string, object?>?>>(JSon.Serialize(sections)) ?? [];

    static UserInfo NewPlayer() => new() { Coins = ConfigHelper.Instance.InitialCoins, LastLoginTime = CommHelper.LocalNow };

    static UserInfo Restored(Dictionary<string, object?> saved)
    {
        var record = new UserInfo();
        record.ParseData(saved);

        // Parsing counts a run, and so does the change of account.
        record.OpenGameTimes = saved.Parse("OpenGameTimes", 0);
        record.LastLoginTime = CommHelper.LocalNow;
        return record;
    }
}
