using System.Runtime.ExceptionServices;
using Xunit.Sdk;

namespace Lexora.Playthroughs;

/// <summary>Notes a failed assertion of the test that made it, since a <c>Dispose</c> on the way out is not told of one.</summary>
sealed class FailureWatch : IDisposable
{
    readonly AsyncLocal<bool> isOwnTest = new() { Value = true };

    public FailureWatch() => AppDomain.CurrentDomain.FirstChanceException += Note;

    public XunitException? Failure { get; private set; }

    public void Dispose() => AppDomain.CurrentDomain.FirstChanceException -= Note;

    void Note(object? sender, FirstChanceExceptionEventArgs thrown)
    {
        if (isOwnTest.Value && thrown.Exception is XunitException failure)
            Failure = failure;
    }
}
