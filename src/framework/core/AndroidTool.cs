using Lexora.Platform;

namespace Nimbro.Android;

/// <summary>What the game asks of the device it was installed on.</summary>
public static class AndroidTool
{
    public static string? GetAdvertisingID() => Sdk.Device.AdvertisingId;

    /// <summary>The hosting application, which takes calls by name.</summary>
    public static IDevice GetCurrentActivity() => Sdk.Device;

    public static string? GetAppChannel() => Sdk.Device.Channel;
}
