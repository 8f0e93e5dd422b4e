using SkiaSharp;

namespace Lexora.Drive;

/// <summary>Steps the stage as fast as it can. Background work takes no game time: each frame waits for it.</summary>
sealed class FrameRunner(SteppedClock clock)
{
    const int FramesPerSecond = 60;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    Renderer? renderer;
    FrameTimes? times;
    bool workerIsStuck;

    /// <summary>After each measured frame, with its time in milliseconds.</summary>
    public event Action<double>? Measured;

    public void RunFor(float seconds) => Run((int)MathF.Ceiling(seconds * FramesPerSecond - 0.001f));

    public void Run(int frames)
    {
        for (; frames > 0 && !Host.QuitRequested; frames--)
        {
            AwaitWorkers();
            clock.Advance(TimeSpan.FromTicks((TimeSpan.TicksPerSecond + FramesPerSecond - 1) / FramesPerSecond));
            if (times is null)
            {
                Step();
                continue;
            }

            var milliseconds = times.Measure(StepAndDraw);
            Measured?.Invoke(milliseconds);
        }
    }

    /// <summary>Draws the stage as a window of 1080 x 1920 would.</summary>
    public void Draw() => (renderer ??= new Renderer(SKSurface.Create(new SKImageInfo((int)Stage.Width, (int)Stage.Height)))).Render();

    /// <summary>From now on every frame is also drawn, and timed.</summary>
    public void StartMeasuring()
    {
        Draw();
        times = new FrameTimes();
    }

    public FrameTimes StopMeasuring()
    {
        var measured = times is { Count: > 0 } ? times : throw new CommandException("No frame has run since \"measure\".");
        times = null;
        return measured;
    }

    static void Step()
    {
        if (!Stage.IsPaused)
            Stage.Step(1f / FramesPerSecond);
    }

    void StepAndDraw()
    {
        Step();
        Draw();
    }

    // A worker that waits for the main thread would otherwise cost every frame the full patience.
    void AwaitWorkers()
    {
        bool wasStuck = workerIsStuck;
        workerIsStuck = !Workers.WaitUntilIdle(wasStuck ? TimeSpan.FromMilliseconds(1) : Patience);
        if (workerIsStuck && !wasStuck)
            EngineLog.Warning($"A worker is still busy after {Patience.TotalSeconds} s; the frames go on without it.");
    }
}
