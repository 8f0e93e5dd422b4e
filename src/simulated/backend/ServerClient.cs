/*
 * Gets bytes from one server with a time limit for each request, through a client that is made at
 * the first request.
 */
namespace Lexora.Simulated;

/// <summary>Fetches from our server. Every failure, a time-out included, is an <see cref="HttpRequestException"/>.</summary>
sealed class ServerClient(string? server) : IDisposable
{
    const int MaxBytes = 64 << 20;

    readonly Lazy<HttpClient> http =
        new(() => new(new SocketsHttpHandler { UseProxy = false }) { MaxResponseContentBufferSize = MaxBytes });

    public async Task<byte[]> Get(string path, TimeSpan timeout)
    {
        if (server is null)
            throw new HttpRequestException("The game is offline.");
        using var patience = new CancellationTokenSource(timeout, Host.Clock);
        try
        {
            // Slashes at the end of the server's address are cut, so the path must begin with its
            // own.
            return await http.Value.GetByteArrayAsync(server.TrimEnd('/') + path, patience.Token);
        }
        catch (OperationCanceledException)
        {
            // Carries no status code, which is how callers can tell it from an answer such as 404.
            throw new HttpRequestException("The server did not answer in time.");
        }
    }

    public void Dispose()
    {
        if (http.IsValueCreated)
            http.Value.Dispose();
    }
}
