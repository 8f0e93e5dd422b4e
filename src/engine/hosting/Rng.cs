using System.Runtime.InteropServices;

namespace Lexora.Engine;

/// <summary>The game's one source of chance, so that a seeded run can be repeated.</summary>
public static class Rng
{
    static readonly Lock Gate = new();
    static Random source = new(Guid.NewGuid().GetHashCode());

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value
    {
        get
        {
            lock (Gate)
                return source.NextSingle();
        }
    }

    public static void Seed(int seed)
    {
        lock (Gate)
            source = new Random(seed);
    }

    /// <summary>From <paramref name="min"/> to just below <paramref name="maxExclusive"/>; an empty range gives its start.</summary>
    public static int Range(int min, int maxExclusive)
    {
        lock (Gate)
            return maxExclusive <= min ? min : source.Next(min, maxExclusive);
    }

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static void Shuffle<T>(List<T> items) => Shuffle(CollectionsMarshal.AsSpan(items));

    public static void Shuffle<T>(Span<T> items)
    {
        lock (Gate)
            source.Shuffle(items);
    }

    /// <summary>A generator of its own for a worker, whose timing would otherwise disturb the main sequence.</summary>
    public static Random Fork() => new(Range(0, int.MaxValue));
}
