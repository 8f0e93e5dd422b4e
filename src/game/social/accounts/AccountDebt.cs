namespace Quillory;

/// <summary>
/// Coins or tools that an account earned on this device and that go to its cloud record after another account has
/// signed in. The id goes into the record with the amounts, so that a debt sent twice is paid once.
/// </summary>
sealed class AccountDebt
{
    public string Id { get; set; } = Guid.NewGuid().ToString("N");

    /// <summary>The cloud key of the account that is owed.</summary>
    public string Account { get; set; } = "";
    public string Title { get; set; } = "";
    public string? Remark { get; set; }
    public Dictionary<string, int> Amounts { get; set; } = [];
}
