namespace Lexora.Simulated;

/// <summary>
/// An interstitial or a rewarded video of either simulated network. Once shown it reports opened, then the reward if it
/// was earned, then always closed.
/// </summary>
sealed class SimulatedFullScreenAd(Reporter reporter, bool isVideo) : IInterstitialAd, IRewardedAd
{
    public const string RewardName = "Reward";

    readonly AdSlot slot = new();

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    public event Action? LeavingApplication;
    public event Action<string, double>? RewardEarned;

    public bool IsLoaded => slot.IsFilled;

    public void Load() => slot.Load(filled => reporter.Send(filled ? Loaded : () => FailedToLoad?.Invoke(AdSlot.NoFill)));

    public void Show()
    {
        if (!slot.Take())
            return;

        reporter.Send(Opening);
        if (isVideo)
            AdSheet.OpenVideo(Close);
        else
            AdSheet.OpenInterstitial(() => reporter.Send(LeavingApplication), () => Close(false));
    }

    public void Destroy() => slot.Take();

    void Close(bool earned)
    {
        if (earned)
            reporter.Send(() => RewardEarned?.Invoke(RewardName, 1));
        reporter.Send(Closed);
    }
}
