namespace Lexora.Platform;

public static partial class Sdk
{
    /// <summary>Without one, the back end stays off for the run.</summary>
    public static IBackend? Backend { get; set; }

    public static bool IsNetworkReachable { get; set; }
}
