using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;

namespace Quillory.Tests;

public class CodeWarmUpTests
{
    [Fact]
    public void CompilesEveryMethodAndSharedBaseOnceAndRunsNone()
    {
        ConcurrentDictionary<Type, byte> done = [];
        foreach (var type in (Type[])[typeof(SampleCall), typeof(List<>), typeof(Warm)])
            CodeWarmUp.Compile(type, done); // and with them the warm-up itself
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);

        CodeWarmUp.Compile(typeof(Sample), done);
        CodeWarmUp.Compile(typeof(OtherSample), done);

        // Sample's static and instance constructors, Add, CompareTo, Optimised and Loop; its base's constructor and Twice;
        // OtherSample's constructor.
        Assert.Equal(9, JitInfo.GetCompiledMethodCount(currentThread: true) - before);
        Assert.Equal(0, Ran.Count);
    }

    [Fact]
    public void CompilesWhatIsCalledAndWhatThatCallsInItsAssembly()
    {
        CodeWarmUp.CompileCalled([Library<WarmLibrary>.Used, Library<WarmLibrary>.Used]); // the warm-up's own code
        MethodBase[] called = [Library<Library>.Used, Library<Library>.Used];
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);

        CodeWarmUp.CompileCalled(called);

        // Used, Deeper, the constructor and Shared, once each; neither Unused nor the generic method.
        Assert.Equal(4, JitInfo.GetCompiledMethodCount(currentThread: true) - before);
        Assert.Equal(0, Ran.Count);
    }

    [Fact]
    public void FindsTheMethodsOfALibraryThatAnAssemblyCallsAndNoOthers()
    {
        var called = CodeWarmUp.CallsInto(typeof(CodeWarmUpTests).Assembly, "xunit.assert").ToList();

        Assert.Contains(typeof(Assert).GetMethod(nameof(Assert.False), [typeof(bool)]), called);
        Assert.All(called, method => Assert.Equal(typeof(Assert).Assembly, method.Module.Assembly));
    }

    [Fact]
    public void FindsTheTypesThatTheCodeHandsToTheSerializer()
    {
        var serialized = CodeWarmUp.Serialized(typeof(CodeWarmUpTests).Assembly).ToList();

        Assert.Contains(typeof(Written), serialized);
        Assert.Contains(typeof(List<Read>), serialized);
        Assert.DoesNotContain(typeof(Library), serialized);
    }

    static class Saving
    {
        public static string Write() => JSon.Serialize(new Written());

        public static List<Read>? Load(string text) => JSon.Deserialize<List<Read>>(text);
    }

    sealed class Written;

    sealed class Read;

    static class Library<T>
    {
        public static readonly MethodBase Used = typeof(T).GetMethod(nameof(Used))!;
    }

    sealed class WarmLibrary
    {
        public static int Used() => Deeper() + new WarmLibrary().Shared() + Generic<string>();

        public static int Generic<T>() => typeof(T).Name.Length;

        public int Shared() => ++Ran.Count;

        static int Deeper() => ++Ran.Count + new WarmLibrary().Shared();
    }

    sealed class Library
    {
        public static int Used() => Deeper() + new Library().Shared() + Generic<string>();

        public static int Unused() => ++Ran.Count;

        public static int Generic<T>() => typeof(T).Name.Length + ++Ran.Count;

        public int Shared() => ++Ran.Count;

        static int Deeper() => ++Ran.Count + new Library().Shared();
    }

    static class Lasting
    {
        public static readonly int Value = ++Ran.Count;
    }

    static class Ran
    {
        public static int Count;
    }

    delegate void SampleCall(int value);

    abstract class Warmer<T>
    {
        public override string ToString() => typeof(T).Name;
    }

    sealed class Warm : Warmer<Warm>;

    abstract class Base<TSelf> where TSelf : Base<TSelf>
    {
        public int Twice(int value) => 2 * value + ++Ran.Count;
    }

    sealed class Sample : Base<Sample>, IComparable<Sample>
    {
        static readonly int Start = ++Ran.Count;

        static Sample() => Ran.Count += 0;

        public int Add(int value) => ++Ran.Count + value + Start;

        public int CompareTo(Sample? other) => ++Ran.Count;

        // Compiled optimised even where quick compiling is on: compiling it must not run Lasting's initialiser.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static int Optimised() => Lasting.Value;

        public static int Loop(int times)
        {
            var sum = 0;
            for (var i = 0; i < times; i++)
                sum += ++Ran.Count;
            return sum;
        }
    }

    sealed class OtherSample : Base<Sample>;
}
