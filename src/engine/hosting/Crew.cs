using System.Runtime.ExceptionServices;

namespace Lexora.Engine;

/// <summary>
/// A few threads kept for sharing out the drawing of a frame, which the calling thread joins and then waits for. They do
/// nothing else, so that a frame never waits behind the workers' tasks in the shared pool, nor they behind a frame.
/// </summary>
public sealed class Crew
{
    const int MostHands = 8;

    readonly SemaphoreSlim wake = new(0);
    readonly CountdownEvent finished = new(0);
    readonly Lock gate = new();
    int hired, busy, next, parts;
    Action<int>? work;
    Exception? failure;

    internal Crew(int size) => Size = size;

    /// <summary>The crew that paints frames in bands.</summary>
    public static Crew Painters { get; } = new(HandsFor(Environment.ProcessorCount));

    /// <summary>How many threads share a call, the caller's included.</summary>
    public int Size { get; }

    /// <summary>Half the cores, the caller's included, leaving the rest to the workers that paint rasters meanwhile.</summary>
    internal static int HandsFor(int cores) => Math.Clamp(cores / 2, 1, MostHands);

    /// <summary>
    /// Runs every part from 0 to <paramref name="count"/>, a few at a time, and returns once all are done; the first
    /// exception that a part throws is thrown here then, after the other parts have run. Called from a part, or while
    /// another call is under way, it runs the parts one after another on the calling thread.
    /// </summary>
    /// <remarks>
    /// The wait has no limit. Returning while a part still runs would hand the caller back what that part is drawing
    /// on, to free or to draw on again meanwhile; and a part that never ends is a fault to be seen, where a frame that
    /// went on without it would hide it and leave the crew's threads taken.
    /// </remarks>
    public void Share(int count, Action<int> part)
    {
        if (count <= 1 || Size == 1 || Interlocked.Exchange(ref busy, 1) == 1)
        {
            RunAlone(count, part);
            return;
        }

        try
        {
            var helpers = Math.Min(count, Size) - 1;
            Hire(helpers);
            (work, parts, next, failure) = (part, count, -1, null);
            finished.Reset(helpers);
            wake.Release(helpers);
            TakeParts();
            finished.Wait();
            work = null;
            if (failure is { } failed)
                ExceptionDispatchInfo.Throw(failed);
        }
        finally
        {
            Volatile.Write(ref busy, 0);
        }
    }

    // As the crew does: one part that fails keeps none of the others from running.
    static void RunAlone(int count, Action<int> part)
    {
        ExceptionDispatchInfo? first = null;
        for (var i = 0; i < count; i++)
        {
            try
            {
                part(i);
            }
            catch (Exception exception)
            {
                first ??= ExceptionDispatchInfo.Capture(exception);
            }
        }

        first?.Throw();
    }

    void Hire(int count)
    {
        lock (gate)
        {
            for (; hired < count; hired++)
                new Thread(Serve) { IsBackground = true, Name = $"Painter {hired + 1}" }.Start();
        }
    }

    void Serve()
    {
        while (true)
        {
            wake.Wait();
            TakeParts();
            finished.Signal();
        }
    }

    // Parts go to whoever is free, so that a slow one holds up no other.
    void TakeParts()
    {
        var (part, count) = (work!, parts);
        for (var i = Interlocked.Increment(ref next); i < count; i = Interlocked.Increment(ref next))
        {
            try
            {
                part(i);
            }
            catch (Exception exception)
            {
                Interlocked.CompareExchange(ref failure, exception, null);
            }
        }
    }
}
