namespace Lexora.Platform;

/// <summary>Whether the device has what the back-end SDK needs.</summary>
public enum DependencyStatus
{
    Available,
    Unavailable,
}
