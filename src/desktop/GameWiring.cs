using Lexora.Platform;
using Lexora.Server;
using Lexora.Simulated;
using Quillory;

namespace Lexora.Desktop;

/// <summary>
/// One run of the game, and the one place where it, the stand-ins for the outside services and the back end are put
/// together. The window and the driver both start it this way, and then only step the stage.
/// </summary>
public sealed class GameWiring : IDisposable
{
    readonly GameOptions options;
    readonly DataFolderLock folderLock;
    BackendServer? server;
    Task serverStart = Task.CompletedTask;
    bool isOver;

    /// <summary>Claims the data folder. Nothing runs until <see cref="Start"/>.</summary>
    public GameWiring(GameOptions options)
    {
        this.options = options;
        folderLock = new DataFolderLock(options.DataFolder);
        Host.UseDataFolder(options.DataFolder);
    }

    public void Start()
    {
        ApplyOverrides();
        ConnectBackEnd();
        PlugInDevice();
        Stage.Root.Add(new GameScene());
        // TODO(wordgrid): open options.Mode once ServiceLoader.Instance.IsFinished
    }

    /// <summary>Lets the game save, then stops the back end.</summary>
    public void Dispose()
    {
        if (isOver)
        {
            return;
        }

        isOver = true;
        Stage.Shutdown();
        serverStart.Wait();
        server?.DisposeAsync().AsTask().Wait();
        folderLock.Dispose();
    }

    void ApplyOverrides()
    {
        foreach (var (key, value) in options.Overrides)
        {
            if (!ServiceLoader.IsConfigurationKey(key))
            {
                EngineLog.Warning($"--set {key} has no effect: there is no such setting or configuration key.");
            }

            Settings.Overrides[key] = value;
        }
    }

    static void PlugInDevice()
    {
        var (analytics, tuner) = (new SimulatedAnalytics(), new SimulatedTuner());
        (Sdk.Device, Sdk.Analytics, Sdk.Telemetry) = (new DesktopDevice(), analytics, tuner);
        Stage.Root.Add(analytics, tuner);
    }

    void ConnectBackEnd()
    {
        if (options is { Offline: false, Server: null })
        {
            server = new BackendServer(new ServerOptions(Path.Combine(Host.DataFolder, "server"))
            {
                KeysFolder = Host.StreamingAssetsFolder,
                Clock = Host.Clock,
                ReportError = EngineLog.Error,
            });
            serverStart = Workers.Run(() => StartServer(server));
        }

        Settings.Server = server?.Address ?? options.Server?.AbsoluteUri;
    }

    static async Task StartServer(BackendServer server)
    {
        try
        {
            await server.StartAsync();
        }
        catch (Exception failure)
        {
            EngineLog.Warning($"Playing offline, because the local server could not start: {failure.Message}");
        }
    }
}
