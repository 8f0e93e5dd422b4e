using System.Runtime.ExceptionServices;

namespace Lexora.Engine;

/// <summary>
/// A few threads kept for sharing out the drawing of a frame, which the calling thread joins and then waits for. They do
/// nothing else, so that a frame never waits behind the workers' tasks in the shared pool, nor they behind a frame.
/// </summary>
public static class Crew
{
    const int MostHands = 8;

    static readonly SemaphoreSlim Wake = new(0);
    static readonly CountdownEvent Finished = new(0);
    static readonly Lock Gate = new();
    static int hired, busy, next, parts;
    static Action<int>? work;
    static Exception? failure;

    /// <summary>Half the cores, the caller's included, leaving the rest to the workers that paint rasters meanwhile.</summary>
    public static int Size { get; } = Math.Clamp(Environment.ProcessorCount / 2, 1, MostHands);

    /// <summary>
    /// Runs every part from 0 to <paramref name="count"/>, a few at a time, and returns once all are done; an exception
    /// that a part throws is thrown here then. Called from a part, or while another call is under way, it runs the parts
    /// one after another.
    /// </summary>
    public static void Share(int count, Action<int> part)
    {
        if (count <= 1 || Size == 1 || Interlocked.Exchange(ref busy, 1) == 1)
        {
            for (var i = 0; i < count; i++)
                part(i);
            return;
        }

        try
        {
            var helpers = Math.Min(count, Size) - 1;
            Hire(helpers);
            (work, parts, next, failure) = (part, count, -1, null);
            Finished.Reset(helpers);
            Wake.Release(helpers);
            TakeParts();
            Finished.Wait();
            work = null;
            if (failure is { } failed)
                ExceptionDispatchInfo.Throw(failed);
        }
        finally
        {
            Volatile.Write(ref busy, 0);
        }
    }

    static void Hire(int count)
    {
        lock (Gate)
        {
            for (; hired < count; hired++)
                new Thread(Serve) { IsBackground = true, Name = $"Painter {hired + 1}" }.Start();
        }
    }

    static void Serve()
    {
        while (true)
        {
            Wake.Wait();
            TakeParts();
            Finished.Signal();
        }
    }

    // Parts go to whoever is free, so that a slow one holds up no other.
    static void TakeParts()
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
