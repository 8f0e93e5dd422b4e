namespace Nimbro.Android;

/// <summary>Sends the player to the store's rating, and reports its end on the main thread.</summary>
public sealed class Rate : IRateCallback
{
    public Action? AfterCompleted { get; private set; }

    public void Do(bool inApp, Action? afterCompleted)
    {
        var store = Sdk.AppRate ?? throw new InvalidOperationException("No rating SDK is plugged in.");
        AfterCompleted = afterCompleted;
        if (inApp)
        {
            store.RateInApp(AndroidTool.GetCurrentActivity(), this);
            return;
        }
        store.RateInMarket(AndroidTool.GetCurrentActivity());
        afterCompleted?.Invoke();
    }

    public void AfterRateCompleted(int code, string msg)
    {
        if (AfterCompleted is { } completed)
            InvokeOnMainThread.Action(completed);
    }
}
