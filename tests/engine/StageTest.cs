namespace Lexora.Engine.Tests;

/// <summary>A test on an empty stage. It fails if an exception was reported that it did not take from <see cref="Reported"/>.</summary>
public abstract class StageTest : IDisposable
{
    protected StageTest()
    {
        Stage.Reset();
        EngineLog.Output = TextWriter.Null;
        EngineLog.ExceptionReported += Reported.Enqueue;
    }

    protected Queue<Exception> Reported { get; } = new();

    public virtual void Dispose()
    {
        EngineLog.ExceptionReported -= Reported.Enqueue;
        GC.SuppressFinalize(this);
        Assert.Empty(Reported);
    }

    protected static T Staged<T>(T element)
        where T : Element
    {
        Stage.Root.Add(element);
        return element;
    }
}
