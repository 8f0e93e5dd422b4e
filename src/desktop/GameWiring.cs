using Lexora.Platform;
using Lexora.Server;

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
        // TODO(app): plug in the stand-ins, add the game's scene to Stage.Root, and open options.Mode once it has started.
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
            Settings.Overrides[key] = value;
        }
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
