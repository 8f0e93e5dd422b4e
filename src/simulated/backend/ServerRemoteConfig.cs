/*
 * Fetches a JSON object of texts and holds it in two stages: Fetch fills a waiting dictionary, and
 * Values changes only when ActivateFetched is called. LastFetch records how the last attempt ended
 * and decides whether the next one may be skipped.
 */
using System.Text.Json;

namespace Lexora.Simulated;

/// <summary>The remote configuration from our server. It is cached for the run only, so an edit shows at the next start.</summary>
sealed class ServerRemoteConfig(ServerClient client) : IRemoteConfig
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    Dictionary<string, string> fetched = [];

    public FetchInfo LastFetch { get; private set; } = new(FetchStatus.Pending);

    public IReadOnlyDictionary<string, string> Values { get; private set; } = new Dictionary<string, string>();

    /// <summary>
    /// Only a success counts as cached. With an expiry of an hour, one from 20 minutes ago is kept,
    /// but after an error the server is asked again.
    /// </summary>
    public Task FetchAsync(TimeSpan cacheExpiry) =>
        LastFetch.Status == FetchStatus.Success && Host.Clock.GetUtcNow() - LastFetch.FetchTime < cacheExpiry
            ? Task.CompletedTask
            : Workers.Run(Fetch);

    public void ActivateFetched() => Values = fetched;

    async Task Fetch()
    {
        try
        {
            var text = await client.Get("/config", Timeout);
            var values = JsonSerializer.Deserialize<Dictionary<string, string?>>(text, SimulatedJson.Default.Options) ?? [];
            // A null in the JSON becomes empty text, so readers of Values meet no nulls.
            fetched = values.ToDictionary(entry => entry.Key, entry => entry.Value ?? "");
            LastFetch = new(FetchStatus.Success, Host.Clock.GetUtcNow());
        }
        catch (Exception error) when (error is HttpRequestException or JsonException)
        {
            LastFetch = new(FetchStatus.Error);
            throw;
        }
    }
}
