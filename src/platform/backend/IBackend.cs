namespace Lexora.Platform;

/// <summary>The mobile back-end SDK. Its tasks may complete on any thread; disposing it shuts it down.</summary>
public interface IBackend : IDisposable
{
    IBackendAnalytics Analytics { get; }

    ICrashReports CrashReports { get; }

    IRemoteConfig RemoteConfig { get; }

    ICloudStorage DefaultStorage { get; }

    Task<DependencyStatus> CheckDependenciesAsync();

    /// <summary>The storage at an address such as "gs://bucket".</summary>
    ICloudStorage GetStorage(string address);

    /// <summary>A node of the realtime database, as JSON.</summary>
    Task<string> ReadNodeAsync(string path);

    Task UpdateChildrenAsync(string path, IReadOnlyDictionary<string, object?> children);
}
