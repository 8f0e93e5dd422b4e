namespace Lexora.Platform;

/// <summary>The back-end SDK's remote configuration: values are fetched first, and only visible once activated.</summary>
public interface IRemoteConfig
{
    FetchInfo LastFetch { get; }

    IReadOnlyDictionary<string, string> Values { get; }

    /// <summary>Asks the server unless the values at hand are younger than <paramref name="cacheExpiry"/>.</summary>
    Task FetchAsync(TimeSpan cacheExpiry);

    void ActivateFetched();
}
