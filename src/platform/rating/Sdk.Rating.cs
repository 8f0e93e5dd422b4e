namespace Lexora.Platform;

public static partial class Sdk
{
    /// <summary>None where the device has no store to rate the game in.</summary>
    public static IAppRate? AppRate { get; set; }
}
