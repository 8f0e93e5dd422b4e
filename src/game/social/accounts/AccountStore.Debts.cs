namespace Quillory;

// What the accounts that left are owed goes to their cloud records, each debt once: its id is written with its amounts.
public sealed partial class AccountStore
{
    readonly List<AccountDebt> debts = [];
    readonly HashSet<string> sending = [];

    /// <summary>
    /// Gives coins and tools to an account that plays no longer, or is about to leave: to what it holds on this device,
    /// and, as a debt, to its cloud record. Whichever of the two it takes when it signs in again has them once. Saves.
    /// </summary>
    public void Owe(string account, string title, string? remark, Dictionary<string, int> amounts)
    {
        var owed = amounts.Where(amount => amount.Value > 0 && RewardType.All.Contains(amount.Key)).ToDictionary();
        if (owed.Count == 0 || account.Length == 0)
            return;

        AddToWhatItHolds(account, owed);
        debts.Add(new AccountDebt { Account = account, Title = title, Remark = remark, Amounts = owed });
        Log.Info(LogTag, $"[{account}] is owed {owed.ToStr(",")} for {title}");
        SaveManager.Instance.Save();
        SendDebts();
    }

    void ReadDebts(List<AccountDebt> saved)
    {
        debts.AddRange(saved.Where(debt => debt.Account.Length > 0 && debt.Id.Length > 0));
        FireBaseManager.Instance.InitialCompletedAcion += SendDebts;
        if (FireBaseManager.Instance.IsInitialized)
            SendDebts();
    }

    // Each account's debts go in one change of its record; one that fails is tried again at the next start.
    void SendDebts()
    {
        foreach (var account in debts.Select(debt => debt.Account).Distinct().Where(sending.Add).ToList())
        {
            var owed = debts.Where(debt => debt.Account == account).ToList();
            var payment = new DebtPayment(owed);
            if (!FireBaseManager.Instance.ChangeUserInfo(account, payment.Change, written => Sent(account, payment, written)))
                sending.Remove(account);
        }
    }

    void Sent(string account, DebtPayment payment, bool written)
    {
        sending.Remove(account);
        if (!written)
            return;

        // An account without a cloud record gets none made for it: what it holds here has the amounts already.
        if (!payment.HasRecord)
            Log.Info(LogTag, $"[{account}] has no cloud record; what it is owed stays with what it holds here");
        debts.RemoveAll(payment.Debts.Contains);
        foreach (var debt in payment.Debts)
        {
            CommHelper.SendEvent(typeof(AccountStore), EventCategory.Reward, debt.Title, debt.Amounts.ToStr(","), debt.Remark,
                ("Account", account), ("Debt", debt.Id));
        }
        SaveManager.Instance.Save();

        // What the account came to be owed while the change was under way.
        SendDebts();
    }

    void AddToWhatItHolds(string account, Dictionary<string, int> amounts)
    {
        if (account == Player.GetKey())
        {
            foreach (var (kind, amount) in amounts)
            {
                if (kind == RewardType.Coin)
                    GameController.Instance.GiveCoins(amount, renewToUI: false);
                else
                    GameController.Instance.GiveStock(kind, amount);
            }
            return;
        }

        if (states.GetValueOrDefault(account)?.Sections.GetValueOrDefault(Player.SaveId) is not { } player)
            return;

        var tools = player.GetValueOrDefault(nameof(UserInfo.FreeToolsTimes)) as Dictionary<string, object?> ?? [];
        foreach (var (kind, amount) in amounts)
        {
            if (kind == RewardType.Coin)
                player[nameof(UserInfo.Coins)] = Balance.Add(Balance.Valid(player.Parse(nameof(UserInfo.Coins), 0)), amount);
            else
                tools[kind] = Balance.Add(Balance.Valid(tools.Parse(kind, 0)), amount);
        }
        player[nameof(UserInfo.FreeToolsTimes)] = tools;
    }
}
