using Xunit.Sdk;

namespace Lexora.Playthroughs;

/// <summary>Remembers a test's failed assertion while it unwinds, since a <c>Dispose</c> on the way is not told of it.</summary>
static class FailureWatch
{
    [ThreadStatic]
    static XunitException? latest;

    static FailureWatch() => AppDomain.CurrentDomain.FirstChanceException += (_, thrown) =>
        latest = thrown.Exception as XunitException ?? latest;

    /// <summary>The assertion that failed on this thread since the last call, if any.</summary>
    public static XunitException? Take() => Interlocked.Exchange(ref latest, null);
}
