namespace Lexora.Platform;

/// <summary>What the game may know about the machine it runs on.</summary>
public interface IDevice
{
    string Id { get; }

    string Name { get; }

    string Model { get; }

    /// <summary>The system's name and version, then " / " and build details.</summary>
    string OperatingSystem { get; }

    string Language { get; }

    string Region { get; }

    /// <summary>Null or empty while the device has none to give.</summary>
    string? AdvertisingId { get; }

    /// <summary>The store through which this copy was distributed.</summary>
    string? Channel { get; }

    /// <summary>Calls a method of the hosting application by name; null when it has no answer.</summary>
    object? CallHost(string method, params object?[] arguments);
}
