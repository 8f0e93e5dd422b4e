namespace Lexora.Platform;

public static partial class Sdk
{
    /// <summary>None where the device has no store.</summary>
    public static IBilling? Billing { get; set; }
}
