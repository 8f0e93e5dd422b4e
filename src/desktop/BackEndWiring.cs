using Lexora.Platform;
using Lexora.Server;
using Lexora.Simulated;

namespace Lexora.Desktop;

/// <summary>Connects the game to its server: the one named by --server, none with --offline, or else one of its own.</summary>
public sealed class BackEndWiring : IDisposable
{
    // Long enough for a last write to a healthy server, short enough not to hold up closing on a slow one.
    static readonly TimeSpan LastRequestsTimeout = TimeSpan.FromSeconds(1);

    readonly BackendServer? server;
    readonly Task serverStart = Task.CompletedTask;

    public BackEndWiring(GameOptions options)
    {
        if (options is { Offline: false, Server: null } && ClaimPort() is { } own)
        {
            server = own;
            serverStart = Workers.Run(() => StartServer(own));
        }

        Settings.Server = server?.Address ?? options.Server?.AbsoluteUri;
        ServiceKeys.Ready = serverStart;
        Sdk.IsNetworkReachable = Settings.Server is not null;
        Sdk.Backend = new SimulatedBackend(Settings.Server, RequestDatabase);
    }

    public void Dispose()
    {
        serverStart.Wait();
        Workers.WaitUntilIdle(LastRequestsTimeout);
        Sdk.Backend?.Dispose();
        server?.DisposeAsync().AsTask().Wait();
    }

    static BackendServer? ClaimPort()
    {
        try
        {
            return new BackendServer(new ServerOptions(Path.Combine(Host.DataFolder, "server"))
            {
                KeysFolder = Host.StreamingAssetsFolder,
                // The game signs in with this very folder, so a set made anew loses nobody's copy.
                RenewDamagedKeys = true,
                Clock = Host.Clock,
                ReportError = EngineLog.Error,
                ReportWarning = EngineLog.Warning,
            });
        }
        catch (StartFailure failure)
        {
            WarnOffline(failure);
            return null;
        }
    }

    static async Task StartServer(BackendServer server)
    {
        try
        {
            await server.StartAsync();
        }
        catch (Exception failure)
        {
            WarnOffline(failure);
        }
    }

    static void WarnOffline(Exception failure) =>
        EngineLog.Warning($"Playing offline, because the local server could not start: {failure.Message}");

    static async Task<string> RequestDatabase(string path, string? json, HttpMethod method)
    {
        var result = await FireBaseApi.Instance.Request(path, json, Enum.Parse<RequestMethod>(method.Method, ignoreCase: true));
        return result.Success ? $"{result.Data}" : throw new HttpRequestException(result.ErrorMsg);
    }
}
