using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Lexora.Server;

/// <summary>
/// The game's back end. Creating it only claims the port, so <see cref="Address"/> can be handed out at once:
/// requests made before <see cref="StartAsync"/> has finished wait in the socket's backlog.
/// </summary>
public sealed class BackendServer : IAsyncDisposable
{
    /// <summary>The most that a request's body may hold, however it is framed.</summary>
    public const int MaxBodyBytes = 1 << 20;

    // The connection's own bound, on the bytes as sent: a body in chunks of one byte takes six for each byte it holds.
    // What the body holds is counted as it is read (<see cref="HttpJson.TakeWholeBody"/>).
    const int MaxFramedBodyBytes = 8 * MaxBodyBytes;

    static readonly TimeSpan ShutdownTimeout = TimeSpan.FromSeconds(1);

    readonly ServerOptions options;
    readonly Socket listener;
    Store? store;
    WebApplication? app;

    public BackendServer(ServerOptions options)
    {
        this.options = options;
        listener = new Socket(options.EndPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            listener.Bind(options.EndPoint);
            listener.Listen();
        }
        catch (SocketException failure)
        {
            listener.Dispose();
            throw StartFailure.Listening(options.EndPoint, failure);
        }
        Address = $"http://{listener.LocalEndPoint}";
    }

    /// <summary>The base address, without a trailing slash.</summary>
    public string Address { get; }

    /// <summary>
    /// Opens the data, creating keys and sample players on first use. A failed start gives the port up; one for a cause
    /// outside the server, such as a file that cannot be opened, is a <see cref="StartFailure"/>.
    /// </summary>
    public async Task StartAsync()
    {
        try
        {
            var keys = Task.Run(() => StartFailure.Guard(
                () => KeyStores.OpenOrCreate(options.KeysFolder, options.RenewDamagedKeys), failure => StartFailure.Keys(options.KeysFolder, failure)));
            var (data, database) = StartFailure.Guard(OpenData, failure => StartFailure.Database(DatabaseFile, failure));
            app = BuildHost();
            MapRoutes(app, data, database, await keys);
            await app.StartAsync();
        }
        catch
        {
            await DisposeAsync();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref app, null) is { } running)
        {
            using var patience = new CancellationTokenSource(ShutdownTimeout);
            await running.StopAsync(patience.Token);
            await running.DisposeAsync();
        }
        listener.Dispose();
        store?.Dispose();
    }

    string DatabaseFile => Path.Combine(options.DataFolder, Store.FileName);

    // The store is kept at once, so that a failure after it closes it.
    (Store, GameDatabase) OpenData()
    {
        var data = store = new Store(options.DataFolder, options.ReportWarning, options.LockWait);
        var database = new GameDatabase(data, options.Clock, options.ReportWarning);
        database.SeedSamples();
        database.LetSamplesPlay();
        return (data, database);
    }

    // The empty builder reads no configuration files and loads no logging providers, which keeps the game's process small.
    WebApplication BuildHost()
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost
            .UseKestrelCore()
            .UseSockets(sockets => sockets.CreateBoundListenSocket = _ => listener)
            .ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                kestrel.Limits.MaxRequestBodySize = MaxFramedBodyBytes;
                kestrel.Listen((IPEndPoint)listener.LocalEndPoint!);
            });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, GuestLifetime>();
        return builder.Build();
    }

    void MapRoutes(WebApplication routes, Store data, GameDatabase database, KeyStores keys)
    {
        var tokens = new TokenService(data, keys, options.Clock);
        var content = new ContentRoutes(options);
        routes.Use(Answer);
        routes.MapPost("/token", tokens.Exchange);
        var databaseRoutes = new DatabaseRoutes(database, failure => options.ReportError("Bringing the boards up to date failed: "
            + (StoreFaults.Describe(failure, DatabaseFile) is var (_, line) ? $"{line}." : failure.ToString())));
        routes.Map("/db/{project}/{**path}", tokens.Require(ServiceAccount.Database, databaseRoutes.Handle));
        routes.MapPost(EventTable.Route, tokens.Require(ServiceAccount.Table, new EventTable(data).Insert));
        routes.MapGet("/", ContentRoutes.GeoIp);
        routes.MapGet("/time", context => context.Response.WriteAsync(context.Response.Headers.Date.ToString()));
        routes.MapGet("/config", content.RemoteConfig);
        routes.MapGet("/storage/{bucket}/{folder}/{file}", content.Download);
        routes.MapGet("/avatars/{id}.png", ContentRoutes.Avatar);
        routes.MapGet("/privacy", ContentRoutes.Privacy);
    }

    async Task Answer(HttpContext context, RequestDelegate route)
    {
        // The game reads the network time from this header, so it follows the host's clock rather than the machine's.
        context.Response.Headers.Date = options.Clock.GetUtcNow().ToString("R");
        try
        {
            await context.TakeWholeBody();
            await route(context);
        }
        catch (BadHttpRequestException refusal) when (!context.Response.HasStarted)
        {
            await context.WriteError(refusal.StatusCode, refusal.Message);
        }
        catch (Exception failure) when (!context.Response.HasStarted && !context.RequestAborted.IsCancellationRequested)
        {
            var request = $"{context.Request.Method} {context.Request.Path}";
            if (StoreFaults.Describe(failure, DatabaseFile) is var (status, line))
            {
                options.ReportError($"{request} failed: {line}.");
                await context.WriteError(status, "The server cannot write now.");
                return;
            }
            options.ReportError($"{request} failed: {failure}");
            await context.WriteError(StatusCodes.Status500InternalServerError, "The server failed.");
        }
    }

    /// <summary>Leaves Ctrl+C and SIGTERM to the program that owns the process.</summary>
    sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
