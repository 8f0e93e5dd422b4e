namespace Nimbro.Model;

/// <summary>How a player is identified in the cloud.</summary>
public enum AccountType
{
    Anonymous,
    Facebook,
    Goolge,
}
