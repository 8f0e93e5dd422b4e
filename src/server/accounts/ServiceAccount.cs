namespace Lexora.Server;

/// <summary>An identity that games sign in as. Each opens one service and has a key store of its own.</summary>
public sealed record ServiceAccount(string Email, string KeyStoreFile)
{
    public static readonly ServiceAccount Database = new("database@lexora.invalid", "fbi.p12");
    public static readonly ServiceAccount Table = new("table@lexora.invalid", "gci.p12");
    public static readonly IReadOnlyList<ServiceAccount> All = [Database, Table];
}
