namespace Lexora.Platform;

public static partial class Sdk
{
    public static IDevice Device { get; set; } = new UnknownDevice();
}
