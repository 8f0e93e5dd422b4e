namespace Lexora.Platform;

/// <summary>An advert of <see cref="IMobileAds"/> that covers the game. It is loaded once and shown once.</summary>
public interface IFullScreenAd
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action? Closed;

    bool IsLoaded { get; }

    void Load();
    void Show();
}
