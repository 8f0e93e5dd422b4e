using System.Runtime.InteropServices;

namespace Lexora.Simulated;

/// <summary>
/// A computer standing in for a phone. Its ids are random, made once for each data folder, and neither they nor its name say
/// anything about the hardware or its owner.
/// </summary>
public sealed class DesktopDevice : IDevice
{
    public string Id { get; } = StableId("SimulatedDeviceId", "N");

    public string? AdvertisingId { get; } = StableId("SimulatedAdvertisingId", "D");

    public string Name => $"{Family} desktop";

    public string Model => $"{Family} {RuntimeInformation.OSArchitecture}";

    public string OperatingSystem =>
        $"{Family} {Environment.OSVersion.Version.ToString(2)} / {RuntimeInformation.RuntimeIdentifier}";

    public string Language => "English";

    /// <summary>The GB of a locale such as en_GB.UTF-8.</summary>
    public string Region =>
        Environment.GetEnvironmentVariable("LANG")?.Split('_', '.', '@') is [_, { Length: 2 } region, ..] ? region : "US";

    public string? Channel => Settings.Get("AppChannel");

    static string Family => System.OperatingSystem.IsWindows() ? "Windows" : System.OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    public object? CallHost(string method, params object?[] arguments) => null;

    static string StableId(string key, string format)
    {
        if (!Prefs.HasKey(key))
            Prefs.SetString(key, Guid.NewGuid().ToString(format));
        return Prefs.GetString(key);
    }
}
