using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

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

        Assert.Contains((typeof(Written), JsonUse.Write), serialized);
        Assert.Contains((typeof(List<Read>), JsonUse.Read), serialized);
        Assert.DoesNotContain(serialized, found => found.Type == typeof(Library));
    }

    [Fact]
    public void CompilesTheGenericCodeThatIsCalledWithItsArgumentsAndTheEnumeratorsItMakes()
    {
        var instantiations = new Instantiations(assembly => assembly != typeof(CodeWarmUpTests).Assembly);
        instantiations.CompileCalledBy(typeof(Marks).GetMethod(nameof(Marks.Warm))!); // the walk's own code
        foreach (var caller in (string[])[nameof(Marks.Sum), nameof(Marks.Selected)])
            instantiations.CompileCalledBy(typeof(Marks).GetMethod(caller)!);
        var iterator = Marks.Selected([]).GetType();
        var moveNext = iterator.GetInterfaceMap(typeof(IEnumerator)).TargetMethods.Single(method => method.Name.EndsWith("MoveNext"));

        (MethodBase Method, bool IsCompiled)[] expected =
        [
            (((Func<IEnumerable<Mark>, Func<Mark, int>, IEnumerable<int>>)Enumerable.Select).Method, true),
            (moveNext, true),
            (typeof(Holder<Mark>).GetMethod(nameof(Holder<>.Get))!, true),
            (typeof(Holder<string>).GetMethod(nameof(Holder<>.Get))!, true), // code of the test's own, which is not compiled ahead
            (typeof(Holder<Mark>).GetMethod(nameof(Holder<>.Unused))!, false),
            (((Func<IEnumerable<Mark>, Func<Mark, bool>, IEnumerable<Mark>>)Enumerable.Where).Method, false),
        ];

        Assert.Equal(expected, expected.Select(each => (each.Method, WasCompiled(each.Method))));
        Assert.Equal(0, Ran.Count);
    }

    [Fact]
    public void PreparesTheSerializerWithoutConstructingOrReachingOutSoThatTheFirstValueCompilesNothing()
    {
        (Type Type, JsonUse Use, Action FirstValue)[] uses =
        [
            (typeof(Entry), JsonUse.Write, () => JSon.Serialize<object>(new Entry { Count = 2, Tone = Shade.Dark, Letters = [1] })),
            (typeof(List<Shade>), JsonUse.Read, () => JSon.Deserialize<List<Shade>>("""["Dark"]""")),
        ];
        SerializerWarmUp.Prepare(JSon.TypeInfo(typeof(Dictionary<int, Shade>)), JsonUse.Read | JsonUse.Write); // the warm-up's own code
        JSon.Deserialize<object>(JSon.Serialize<object>(0));
        ConcurrentDictionary<Type, byte> done = [];
        foreach (var own in (Type[])[typeof(Entry), typeof(CodeWarmUpTests).GetNestedType("<>c", BindingFlags.NonPublic)!])
            CodeWarmUp.Compile(own, done); // as the game's own code is

        foreach (var (type, use, firstValue) in uses)
        {
            var made = Entry.Made;
            SerializerWarmUp.Prepare(JSon.TypeInfo(type), use);
            Assert.Equal(made, Entry.Made);

            var before = JitInfo.GetCompiledMethodCount(currentThread: true);
            firstValue();
            Assert.Equal(before, JitInfo.GetCompiledMethodCount(currentThread: true));
        }

        SerializerWarmUp.Prepare(JSon.TypeInfo(typeof(Reaching)), JsonUse.Write);
        Assert.Equal(0, Reaching.Reached);
    }

    /// <summary>Compiles the method if nothing has, and tells which it was.</summary>
    static bool WasCompiled(MethodBase method)
    {
        var types = method.DeclaringType!.GetGenericArguments().Concat(method.IsGenericMethod ? method.GetGenericArguments() : []);
        RuntimeTypeHandle[] arguments = [.. types.Select(type => type.TypeHandle)];
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        RuntimeHelpers.PrepareMethod(method.MethodHandle, arguments);
        return JitInfo.GetCompiledMethodCount(currentThread: true) == before;
    }

    readonly record struct Mark(int Value);

    static class Marks
    {
        public static int Warm() =>
            new List<(int, Mark)> { (1, new(1)) }.Select(pair => pair.Item1).Sum() + new Holder<(int, int)>(default).Get().Item1;

        public static int Sum()
        {
            var total = new Holder<Mark>(new(1)).Get().Value + new Holder<string>("").Get().Length;
            foreach (var value in Selected([new(2), new(3)]))
                total += value;
            return total;
        }

        public static IEnumerable<int> Selected(List<Mark> marks) => marks.Select(mark => mark.Value);
    }

    sealed class Holder<T>(T held)
    {
        static readonly int Start = ++Ran.Count;

        public T Get() => Start >= 0 ? held : held;

        public T Unused() => Start >= 0 ? held : held;
    }

    enum Shade
    {
        Light,
        Dark,
    }

    sealed class Entry
    {
        public static int Made;

        int[]? letters;

        public Entry() => Made++;

        public int Count { get; set; }

        public Shade Tone { get; set; }

        [JsonIgnore]
        public int[] Letters { set => letters = value; }

        // Throws for an object that was never constructed.
        public int Length => letters!.Length;
    }

    sealed class Reaching
    {
        public static int Reached;

        public int Shared => ++Reached;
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
