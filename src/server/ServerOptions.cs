using System.Net;

namespace Lexora.Server;

/// <summary>Where a server keeps its files, where it listens and whose clock it follows.</summary>
public sealed record ServerOptions(string DataFolder)
{
    /// <summary>Port 0 takes any free port.</summary>
    public IPEndPoint EndPoint { get; init; } = new(IPAddress.Loopback, 0);

    public string KeysFolder { get; init; } = Path.Combine(DataFolder, "keys");

    /// <summary>
    /// Whether a key set that does not open is replaced. Only where the one game that signs in holds the same folder: any
    /// other copy would be refused from then on.
    /// </summary>
    public bool RenewDamagedKeys { get; init; }

    /// <summary>The downloads that ship with the program; files in the data folder's "storage" win over them.</summary>
    public string BundledStorageFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets", "Storage");

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>How long a request waits for another program's write to the file before it fails.</summary>
    public TimeSpan LockWait { get; init; } = Store.LockWait;

    /// <summary>Told of every request that failed through no fault of its sender.</summary>
    public Action<string> ReportError { get; init; } = Console.Error.WriteLine;

    /// <summary>Told of what another program left that the server passes over, such as a record that does not read.</summary>
    public Action<string> ReportWarning { get; init; } = Console.Error.WriteLine;
}
