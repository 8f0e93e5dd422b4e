namespace Lexora.Simulated;

/// <summary>The back-end SDK on a desktop: configuration and files come from our server, reports stay in local files.</summary>
/// <param name="server">The server's base address, or null to behave as a device without a network.</param>
/// <param name="database">Sends a signed-in request (path, body, method) to the database and gives the answer's body.</param>
public sealed class SimulatedBackend(string? server, Func<string, string?, HttpMethod, Task<string>> database) : IBackend
{
    const string DefaultBucket = "lexora";

    readonly ServerClient client = new(server);
    readonly Dictionary<string, ServerStorage> buckets = [];

    public IBackendAnalytics Analytics { get; } = new LocalAnalytics();

    public ICrashReports CrashReports { get; } = new LocalCrashReports();

    public IRemoteConfig RemoteConfig => field ??= new ServerRemoteConfig(client);

    public ICloudStorage DefaultStorage => Bucket(DefaultBucket);

    public Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public ICloudStorage GetStorage(string address) => Bucket(new Uri(address).Host);

    public Task<string> ReadNodeAsync(string path) => database(path + ".json", null, HttpMethod.Get);

    public Task UpdateChildrenAsync(string path, IReadOnlyDictionary<string, object?> children) =>
        database(path + ".json", JSon.Serialize(children), HttpMethod.Patch);

    public void Dispose() => client.Dispose();

    ServerStorage Bucket(string name)
    {
        lock (buckets)
            return buckets.TryGetValue(name, out var known) ? known : buckets[name] = new ServerStorage(client, name);
    }
}
