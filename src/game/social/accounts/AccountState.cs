namespace Quillory;

/// <summary>
/// What one account holds on this device while another plays on it: its player record in the saved form, and the
/// saved section of each manager whose state is the account's, by save id.
/// </summary>
sealed class AccountState
{
    public Dictionary<string, Dictionary<string, object?>?> Sections { get; set; } = [];
}
