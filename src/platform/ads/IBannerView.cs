namespace Lexora.Platform;

/// <summary>One banner of <see cref="IMobileAds"/>.</summary>
public interface IBannerView
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;

    /// <summary>The player tapped the banner.</summary>
    event Action? Opening;

    float HeightInPixels { get; }
    float WidthInPixels { get; }

    void Load();
    void Show();
    void Hide();
    void MoveTo(BannerEdge edge);
    void Destroy();
}
