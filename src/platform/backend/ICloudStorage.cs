namespace Lexora.Platform;

/// <summary>One bucket of the back-end SDK's file storage.</summary>
public interface ICloudStorage
{
    TimeSpan MaxDownloadRetryTime { get; set; }

    TimeSpan MaxOperationRetryTime { get; set; }

    Engine.LogSeverity LogLevel { get; set; }

    IStorageReference GetReference(string path);
}
