namespace Lexora.Platform;

/// <summary>The store's two ways to rate the game.</summary>
public interface IAppRate
{
    /// <summary>Asks for a rating on top of the game.</summary>
    void RateInApp(IDevice activity, IRateCallback callback);

    /// <summary>Opens the game's page in the store.</summary>
    void RateInMarket(IDevice activity);
}
