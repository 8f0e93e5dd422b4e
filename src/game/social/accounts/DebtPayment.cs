namespace Quillory;

/// <summary>
/// One change of an account's cloud record that pays its debts: only those whose ids the record does not list yet, and
/// nothing at all to an account that has no record. It runs on a worker, and is answered on the main thread.
/// </summary>
sealed class DebtPayment(List<AccountDebt> debts)
{
    const int RememberedIds = 50;

    public List<AccountDebt> Debts => debts;

    /// <summary>Whether the record was there, once the change has run.</summary>
    public bool HasRecord { get; private set; } = true;

    /// <summary>The values to write over the record as it stands; none when there is nothing to write.</summary>
    public Dictionary<string, object?>? Change(FirebaseEntity? record)
    {
        if (record is null)
        {
            HasRecord = false;
            return null;
        }

        var paid = (record.PaidDebts ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries).ToList();
        var unpaid = debts.Where(debt => !paid.Contains(debt.Id)).ToList();
        if (unpaid.Count == 0)
            return null;

        var amounts = Total(unpaid);
        var tools = ToolCounts.Read(record.Remark);
        foreach (var (kind, amount) in amounts.Where(amount => amount.Key != RewardType.Coin))
            tools[kind] = Balance.Add(Balance.Valid(tools.GetValueOrDefault(kind)), amount);
        return new()
        {
            [nameof(FirebaseEntity.Coins)] = Balance.Add(Balance.Valid(record.Coins), amounts.GetValueOrDefault(RewardType.Coin)),
            [nameof(FirebaseEntity.Remark)] = tools.ToStr(","),
            [nameof(FirebaseEntity.PaidDebts)] = string.Join(",", paid.Concat(unpaid.Select(debt => debt.Id)).TakeLast(RememberedIds)),
        };
    }

    public static Dictionary<string, int> Total(IEnumerable<AccountDebt> debts) => debts.SelectMany(debt => debt.Amounts)
        .GroupBy(amount => amount.Key, amount => amount.Value)
        .ToDictionary(kind => kind.Key, kind => kind.Aggregate(0, Balance.Add));
}
