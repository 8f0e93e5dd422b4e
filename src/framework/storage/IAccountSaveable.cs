namespace Nimbro;

/// <summary>
/// The owner of a section that belongs to the player's account rather than to the device. When another account signs
/// in, what the section holds is kept for the leaving account, and the arriving one's is handed back.
/// </summary>
public interface IAccountSaveable : ISaveable
{
    /// <summary>Takes the state of the arriving account: its section as it was saved, or a new player's when null.</summary>
    void TakeAccount(Dictionary<string, object?>? section);
}
