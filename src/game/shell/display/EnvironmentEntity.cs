namespace Nimbro.Model;

/// <summary>The device and the application, as analytics, the cloud record and the feedback e-mail describe them.</summary>
public class EnvironmentEntity
{
    public string? DeviceId;
    public string? DeviceName;
    public string? DeviceType;
    public string? OS;
    public string? Language;
    public string? PackageName;

    /// <summary>The country by the network address, once the lookup has answered.</summary>
    public string? Region;

    /// <summary>The country by the device's own setting.</summary>
    public string? CountryCode;
    public string? AppName;
    public string? IP;

    /// <summary>Part of the analytics row, but never filled: the game reads no hardware address.</summary>
    public string? MacAddress;

    /// <summary>The word before " / " in <see cref="OS"/>: the 10 of "Some OS 10 / build 29".</summary>
    public string OSVersion => OS?.IndexOf('/') is int slash and > 1
        ? OS[..(slash - 1)].Split(' ', StringSplitOptions.RemoveEmptyEntries).LastOrDefault("")
        : "";

    public override string ToString() =>
        $"DeviceId:{DeviceId},DeviceName:{DeviceName},DeviceType:{DeviceType},OS:{OS}," +
        $"AppName:{AppName},PackageName:{PackageName},Language:{Language}";
}
