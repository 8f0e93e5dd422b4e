namespace Lexora.Platform;

/// <summary>The device until a host plugs in a real one: it knows nothing and does nothing.</summary>
public class UnknownDevice : IDevice
{
    public string Id { get; init; } = "";

    public string Name { get; init; } = "";

    public string Model { get; init; } = "";

    public string OperatingSystem { get; init; } = "";

    public string Language { get; init; } = "";

    public string Region { get; init; } = "";

    public string? AdvertisingId { get; set; }

    public string? Channel { get; init; }

    public object? CallHost(string method, params object?[] arguments) => null;
}
