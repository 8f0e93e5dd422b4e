/*
 * Counts frames over UpdateInterval seconds of real time and publishes their average as FPS.
 */
namespace Nimbro.UI;

/// <summary>Measures the frame rate.</summary>
public sealed class FPSScript : SingletonComponent<FPSScript>
{
    const float Unmeasured = 0.01f;

    int frames;
    float seconds;

    public float UpdateInterval { get; set; } = 1;

    public float FPS { get; set; }

    protected override void OnFrame()
    {
        frames++;
        seconds += Time.RealDelta;
        // 30 frames in 1.2 seconds give 25. Before the first average, a single frame's length
        // gives an estimate.
        if (seconds >= UpdateInterval)
            (FPS, frames, seconds) = (frames / seconds, 0, 0);
        else if (FPS <= Unmeasured && Time.RealDelta > 0)
            FPS = 1 / Time.RealDelta;
    }
}
