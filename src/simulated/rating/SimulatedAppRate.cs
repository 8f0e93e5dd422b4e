namespace Lexora.Simulated;

/// <summary>Stands in for a store's rating. However its sheet is left, it calls back.</summary>
public sealed class SimulatedAppRate : IAppRate
{
    readonly BoundedLog log = new("rating");

    public void RateInApp(IDevice activity, IRateCallback callback) => Ask("in app", () => callback.AfterRateCompleted(0, ""));

    public void RateInMarket(IDevice activity) => Ask("store page", null);

    void Ask(string place, Action? ended) => new ChoiceSheet(
        "SIMULATED STORE", "Rate Lexora", "Not now", [new("glowing-star", "Submit", "Five stars")], choice =>
        {
            log.Append(place, new { Submitted = choice is not null });
            ended?.Invoke();
        }).Ask();
}
