namespace Lexora.Simulated;

/// <summary>Room for one simulated advert, which takes a moment to fill and may, by a setting, stay empty.</summary>
sealed class AdSlot
{
    public const string NoFill = "No fill";

    const float LoadSeconds = 0.4f;

    volatile bool isLoading;
    volatile bool isFilled;

    public bool IsFilled => isFilled;

    /// <summary>Any thread may ask; <paramref name="finished"/> runs on the main thread and hears whether an advert came.</summary>
    public void Load(Action<bool> finished)
    {
        if (isLoading)
            return;

        isLoading = true;
        Reporter.After(LoadSeconds, () =>
        {
            isLoading = false;
            isFilled = !(bool.TryParse(Settings.Get("SimulatedAdsNoFill"), out var noFill) && noFill);
            finished(isFilled);
        });
    }

    /// <summary>Empties the slot; false when there was nothing to show.</summary>
    public bool Take()
    {
        var wasFilled = isFilled;
        isFilled = false;
        return wasFilled;
    }
}
