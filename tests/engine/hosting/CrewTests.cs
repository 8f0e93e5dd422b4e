using System.Collections.Concurrent;
using SkiaSharp;
using static Lexora.Engine.Tests.Frames;

namespace Lexora.Engine.Tests;

public class CrewTests
{
    [Theory]
    [InlineData(1, 5)]
    [InlineData(3, 2)]
    [InlineData(3, 50)]
    [InlineData(8, 8)]
    [InlineData(3, 0)]
    public void EveryPartRunsOnceOnNoMoreThreadsThanTheCrewHas(int size, int count)
    {
        var (ran, threads) = Share(new Crew(size), count);

        Assert.All(ran, times => Assert.Equal(1, times));
        Assert.InRange(threads.Count, 0, Math.Min(size, count));
    }

    /// <summary>On two or three cores a crew is the caller alone, and nothing is painted in bands.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(15, 7)]
    [InlineData(64, 8)]
    public void ACrewHasHalfTheCoresAndACrewOfOneIsTheCaller(int cores, int hands)
    {
        var crew = new Crew(Crew.HandsFor(cores));
        var (ran, threads) = Share(crew, 6);
        using var surface = SKSurface.Create(new SKImageInfo(54, 96));

        Assert.Equal(hands, crew.Size);
        Assert.All(ran, times => Assert.Equal(1, times));
        Assert.Equal(hands == 1, Bands.For(surface, crew.Size) is null);
        if (hands == 1)
            Assert.Equal([Environment.CurrentManagedThreadId], threads);
    }

    /// <summary>The caller sees the first failure, the other parts still run, and the crew shares the next call as usual.</summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 2)]
    [InlineData(3, 0)]
    [InlineData(3, 5)]
    public void AFailingPartReachesTheCallerAndLeavesTheCrewUsable(int size, int failing)
    {
        var crew = new Crew(size);
        var failure = new InvalidOperationException("a part failed");
        var ran = new int[6];

        var thrown = Assert.Throws<InvalidOperationException>(() => crew.Share(ran.Length, part =>
        {
            Interlocked.Increment(ref ran[part]);
            if (part == failing)
                throw failure;
        }));

        Assert.Same(failure, thrown);
        Assert.All(ran, times => Assert.Equal(1, times));
        Assert.All(Share(crew, 6).Ran, times => Assert.Equal(1, times));
        if (size > 1)
            AssertSharesAtOnce(crew);
    }

    /// <summary>A part that shares again runs those parts itself, and a failure among them reaches the first caller.</summary>
    [Fact]
    public void ACallFromInsideAPartRunsOnThatPartsThread()
    {
        var crew = new Crew(3);
        var failure = new InvalidOperationException("an inner part failed");
        var ran = new int[4, 3];
        var elsewhere = 0;

        var thrown = Assert.Throws<InvalidOperationException>(() => crew.Share(4, outer =>
        {
            var thread = Environment.CurrentManagedThreadId;
            crew.Share(3, inner =>
            {
                Interlocked.Increment(ref ran[outer, inner]);
                if (Environment.CurrentManagedThreadId != thread)
                    Interlocked.Increment(ref elsewhere);
                if ((outer, inner) == (1, 0))
                    throw failure;
            });
        }));

        Assert.Same(failure, thrown);
        Assert.All(ran.Cast<int>(), times => Assert.Equal(1, times));
        Assert.Equal(0, elsewhere);
    }

    /// <summary>
    /// The others take the parts after a slow one, and the call returns only once that one is done; meanwhile another
    /// thread's call runs on that thread.
    /// </summary>
    [Fact]
    public async Task ASlowPartHoldsUpNoOtherAndIsWaitedFor()
    {
        var crew = new Crew(3);
        using var gate = new ManualResetEventSlim();
        var ran = new int[6];
        var sharing = Task.Run(() => crew.Share(ran.Length, part =>
        {
            if (part == 0)
                Assert.True(gate.Wait(Patience));
            Interlocked.Increment(ref ran[part]);
        }));

        Assert.True(SpinWait.SpinUntil(() => ran.Skip(1).All(times => Volatile.Read(ref times) == 1), Patience));
        var (alsoRan, threads) = Share(crew, 4);
        Assert.Equal([Environment.CurrentManagedThreadId], threads);
        Assert.False(sharing.IsCompleted);
        gate.Set();

        await sharing.WaitAsync(Patience);
        Assert.All(ran.Concat(alsoRan), times => Assert.Equal(1, times));
    }

    /// <summary>Two parts that each wait for the other: only threads of the crew at once can run them.</summary>
    static void AssertSharesAtOnce(Crew crew)
    {
        using var meeting = new Barrier(2);
        crew.Share(2, _ => Assert.True(meeting.SignalAndWait(Patience)));
    }

    /// <summary>How often each part ran, and on which threads.</summary>
    static (int[] Ran, HashSet<int> Threads) Share(Crew crew, int count)
    {
        var ran = new int[count];
        var threads = new ConcurrentDictionary<int, byte>();
        crew.Share(count, part =>
        {
            Interlocked.Increment(ref ran[part]);
            threads.TryAdd(Environment.CurrentManagedThreadId, 0);
        });
        return (ran, [.. threads.Keys]);
    }
}
