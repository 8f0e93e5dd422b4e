namespace Lexora.Platform;

public static partial class Sdk
{
    /// <summary>None where the network is not installed.</summary>
    public static IMobileAds? MobileAds { get; set; }

    /// <summary>None where the network is not installed.</summary>
    public static IAdMediation? AdMediation { get; set; }
}
