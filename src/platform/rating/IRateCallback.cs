namespace Lexora.Platform;

/// <summary>Told, on any thread, that an in-app rating has ended, whether or not one was given.</summary>
public interface IRateCallback
{
    void AfterRateCompleted(int code, string msg);
}
