namespace Lexora.Platform;

/// <summary>An advert between two levels.</summary>
public interface IInterstitialAd : IFullScreenAd
{
    /// <summary>The player followed the advert.</summary>
    event Action? LeavingApplication;

    void Destroy();
}
