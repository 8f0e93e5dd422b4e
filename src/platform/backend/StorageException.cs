namespace Lexora.Platform;

/// <summary>A failed storage operation.</summary>
public sealed class StorageException(string message, int errorCode, int httpResultCode = 0) : Exception(message)
{
    public const int Unknown = -13000;
    public const int ObjectNotFound = -13010;
    public const int Cancelled = -13040;

    public int ErrorCode { get; } = errorCode;

    public int HttpResultCode { get; } = httpResultCode;
}
