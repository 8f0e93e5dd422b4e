/*
 * Checks what the warm-up compiles by reading the runtime's count of compiled methods before and
 * after it. The count also rises for the warm-up's own code, so tests first run it on separate
 * samples of a similar shape. The sample types at the end raise Ran.Count when their bodies or
 * initialisers run, and it must stay 0, since compiling must not execute anything. WasCompiled
 * asks the same counter about a single method. Other tests cover failing parts, an assembly with a
 * type that cannot load, code that holds vectors, and the JSON serializer.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using System.Reflection.Emit;
using System.Runtime.Loader;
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
        // Counting on the current thread only keeps out methods that other tests or the runtime
        // compile elsewhere at the same time.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);

        CodeWarmUp.Compile(typeof(Sample), done);
        // The shared dictionary already holds Base<Sample>, so this type adds only its own
        // constructor: 8 + 1 = 9.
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
        // The method is named twice to show that a repeated entry is compiled once. Reading the
        // field before the count keeps its reflection lookup out of the result.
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
    public void CompilesTheGenericCodeThatIsCalledWithItsArgumentsAndNotWhatThatMakes()
    {
        // The predicate tells which assemblies count as compiled ahead: here all but the test's
        // own, whose generic code therefore has to be prepared.
        var instantiations = new Instantiations(assembly => assembly != typeof(CodeWarmUpTests).Assembly);
        // Warm uses pairs as type arguments, so the instantiations judged below are not compiled
        // by this first pass.
        instantiations.CompileCalledBy(typeof(Marks).GetMethod(nameof(Marks.Warm))!); // the walk's own code
        foreach (var caller in (string[])[nameof(Marks.Sum), nameof(Marks.Selected)])
            instantiations.CompileCalledBy(typeof(Marks).GetMethod(caller)!);
        // Select is lazy, so this makes the iterator without running it; only its runtime type is
        // needed, to find the MoveNext behind the interface.
        var iterator = Marks.Selected([]).GetType();
        var moveNext = iterator.GetInterfaceMap(typeof(IEnumerator)).TargetMethods.Single(method => method.Name.EndsWith("MoveNext"));

        (MethodBase Method, bool IsCompiled)[] expected =
        [
            (((Func<IEnumerable<Mark>, Func<Mark, int>, IEnumerable<int>>)Enumerable.Select).Method, true),
            (moveNext, false), // which enumerator a call makes depends on what it is given
            (typeof(Holder<Mark>).GetMethod(nameof(Holder<>.Get))!, true),
            (typeof(Holder<string>).GetMethod(nameof(Holder<>.Get))!, true), // code of the test's own, which is not compiled ahead
            (typeof(Holder<Mark>).GetMethod(nameof(Holder<>.Unused))!, false),
            (typeof(Holder<long>).GetMethod(nameof(Holder<>.Get))!, true), // called by what is put into Sum
            (((Func<IEnumerable<Mark>, Func<Mark, bool>, IEnumerable<Mark>>)Enumerable.Where).Method, false),
        ];

        Assert.Equal(expected, expected.Select(each => (each.Method, WasCompiled(each.Method))));
        Assert.False(WasCompiled(typeof(Holder<long>).GetMethod(nameof(Holder<>.Forwarded))!), "put into its callers");
        Assert.Equal(0, Ran.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void APartThatFailsIsSkippedAndTheRestAreStillDone(int threads)
    {
        // Several threads may enter Share at once, so the count is raised atomically and exactly
        // one of them sees 1 and fails.
        var (shares, done) = (0, new ConcurrentBag<string>());
        void Share()
        {
            if (Interlocked.Increment(ref shares) == 1)
                throw new InvalidOperationException("a share");
            done.Add("share");
        }

        using var warnings = new Warnings();
        CodeWarmUp.Share(threads, Share, () => throw new InvalidOperationException("a part"), () => done.Add("library"),
            () => done.Add("last"));

        // The work may run on other threads, so the test waits for the last part. The checks below
        // rely on all shares and earlier parts having ended by then.
        Assert.True(SpinWait.SpinUntil(() => done.Contains("last"), TimeSpan.FromSeconds(10)));
        // With one thread the only share is the failing one, leaving 0; with three, 2 are left.
        Assert.Equal(threads - 1, done.Count(part => part == "share"));
        Assert.Equal(["last", "library"], done.Where(part => part != "share").Order());
        Assert.Contains(warnings.Seen, warning => warning.Contains("a share"));
        Assert.Contains(warnings.Seen, warning => warning.Contains("a part"));
    }

    [Fact]
    public void AnAssemblyOfWhichATypeDoesNotLoadGivesTheOthers()
    {
        // A collectible context lets the broken assembly be unloaded again instead of staying for
        // the rest of the run.
        var context = new AssemblyLoadContext(nameof(AnAssemblyOfWhichATypeDoesNotLoadGivesTheOthers), isCollectible: true);
        try
        {
            var broken = context.LoadFromStream(BrokenAssembly());
            using var warnings = new Warnings();

            Assert.Equal(["Loads"], CodeWarmUp.TypesOf(broken).Select(type => type.Name));
            Assert.Contains(warnings.Seen, warning => warning.Contains("Broken"));
            // Passes by not throwing: the type that cannot load must not stop the others from
            // being compiled.
            CodeWarmUp.CompileAll([broken]);
        }
        finally
        {
            context.Unload();
        }
    }

    /// <summary>
    /// The width of Vector&lt;T&gt; depends on the processor. The samples hold one as a field, as a
    /// result, as a type argument inside a parameter and as a local in a body with a plain
    /// signature, so checking signatures alone would miss the last.
    /// </summary>
    [Theory]
    [InlineData(typeof(VectorField), true)]
    [InlineData(typeof(VectorResult), true)]
    [InlineData(typeof(VectorSpanParameter), true)]
    [InlineData(typeof(VectorLocal), true)]
    [InlineData(typeof(Sample), false)]
    [InlineData(typeof(Holder<>), false)]
    public void FindsTheTypesWhoseCodeHoldsAVector(Type type, bool isLeftOut) =>
        Assert.Equal(isLeftOut, VectorCode.IsLeftOut(type));

    [Fact]
    public void FindsTheFansCodeAmongTheGamesAndNotTheSerializers()
    {
        // The type is found by name, so renaming it or its assembly makes this line throw.
        var fan = Type.GetType("Nimbro.RayPixels, Lexora.Framework", throwOnError: true)!;

        Assert.True(VectorCode.IsLeftOut(fan));
        Assert.DoesNotContain(typeof(GameJson).Assembly.GetTypes(), VectorCode.IsLeftOut);
    }

    [Fact]
    public void PreparesTheSerializersCodeOverTheValueTypesOfWhatIsSavedAndMakesNoneOfIt()
    {
        SerializerWarmUp.Prepare([typeof(SavedRound)], []);
        // The converters' concrete types are taken from the serializer's own type information,
        // since the methods to look at are those of the closed generic types it uses.
        var converter = JSon.TypeInfo(typeof(Phase)).Converter.GetType();
        var phases = JSon.TypeInfo(typeof(List<Phase>)).Converter.GetType();
        var member = JSon.TypeInfo(typeof(SavedRound)).Properties.Single(property => property.Name == nameof(SavedRound.Phase)).GetType();
        const BindingFlags All = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

        Assert.All(
            [converter.GetMethod(nameof(JsonConverter<>.Write))!, converter.GetMethod(nameof(JsonConverter<>.Read))!,
             member.GetMethod("GetMemberAndWriteJson", All)!, phases.GetMethod("OnTryWrite", All)!],
            method => Assert.True(WasCompiled(method), method.Name));
        // Has to come before the round trip below, which constructs instances itself.
        Assert.Equal(0, SavedRound.Made);
        Assert.Equal(Phase.Late, JSon.Deserialize<SavedRound>(JSon.Serialize(new SavedRound { Phase = Phase.Late }))!.Phase);
    }

    enum Phase
    {
        Early,
        Late,
    }

    /// <summary>
    /// Its properties give the serializer an enum, a list of that enum and a date, and Made counts
    /// how often it is constructed.
    /// </summary>
    sealed class SavedRound
    {
        public static int Made;

        public SavedRound() => Made++;

        public Phase Phase { get; set; }

        public List<Phase> Phases { get; set; } = [];

        public DateTime At { get; set; }
    }

    sealed class VectorField
    {
        public Vector<float> Lanes = Vector<float>.One;
    }

    static class VectorResult
    {
        public static Vector<uint> Zero() => Vector<uint>.Zero;
    }

    static class VectorSpanParameter
    {
        public static int Count(Span<Vector<uint>> pixels) => pixels.Length;
    }

    static class VectorLocal
    {
        public static float Sum(float value)
        {
            var lanes = new Vector<float>(value);
            return Vector.Sum(lanes);
        }
    }

    /// <summary>An assembly of two types, one of which derives from a type of an assembly that is nowhere to be found.</summary>
    static MemoryStream BrokenAssembly()
    {
        // This assembly is built only to be referred to. It is not saved, so the base type of
        // Fails cannot be resolved on loading.
        var missing = new PersistedAssemblyBuilder(new AssemblyName("Missing"), typeof(object).Assembly);
        var absent = missing.DefineDynamicModule("Missing").DefineType("Absent", TypeAttributes.Public);
        absent.CreateType();
        var builder = new PersistedAssemblyBuilder(new AssemblyName("Broken"), typeof(object).Assembly);
        var module = builder.DefineDynamicModule("Broken");
        module.DefineType("Loads", TypeAttributes.Public).CreateType();
        module.DefineType("Fails", TypeAttributes.Public, absent).CreateType();
        var stream = new MemoryStream();
        builder.Save(stream);
        // Loading reads from the current position, which saving has left at the end.
        stream.Position = 0;
        return stream;
    }

    /// <summary>The warnings logged while it is held, from any thread.</summary>
    sealed class Warnings : IDisposable
    {
        public Warnings() => EngineLog.MessageLogged += Keep;

        public ConcurrentQueue<string> Seen { get; } = [];

        /// <summary>
        /// The event is static, so without this the handler would go on collecting after the test.
        /// </summary>
        public void Dispose() => EngineLog.MessageLogged -= Keep;

        void Keep(LogSeverity severity, string message)
        {
            if (severity == LogSeverity.Warning)
                Seen.Enqueue(message);
        }
    }

    /// <summary>Compiles the method if nothing has, and tells which it was.</summary>
    static bool WasCompiled(MethodBase method)
    {
        // PrepareMethod expects the type's arguments first and the method's own after them: for
        // Select over Mark there are none from Enumerable, then Mark and int.
        var types = method.DeclaringType!.GetGenericArguments().Concat(method.IsGenericMethod ? method.GetGenericArguments() : []);
        RuntimeTypeHandle[] arguments = [.. types.Select(type => type.TypeHandle)];
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        RuntimeHelpers.PrepareMethod(method.MethodHandle, arguments);
        return JitInfo.GetCompiledMethodCount(currentThread: true) == before;
    }

    /// <summary>
    /// A value type of the test's own: generic code over it is compiled separately instead of being
    /// shared, as code over reference types is.
    /// </summary>
    readonly record struct Mark(int Value);

    static class Marks
    {
        public static int Warm() =>
            new List<(int, Mark)> { (1, new(1)) }.Select(pair => pair.Item1).Sum() + new Holder<(int, int)>(default).Get().Item1;

        /// <summary>
        /// Not run by the test; its body only supplies calls for the walk to follow.
        /// </summary>
        public static int Sum()
        {
            var total = new Holder<Mark>(new(1)).Get().Value + new Holder<string>("").Get().Length + (int)new Holder<long>(4).Forwarded();
            foreach (var value in Selected([new(2), new(3)]))
                total += value;
            return total;
        }

        public static IEnumerable<int> Selected(List<Mark> marks) => marks.Select(mark => mark.Value);
    }

    sealed class Holder<T>(T held)
    {
        /// <summary>
        /// Raises the count when the type is initialised, so it betrays a warm-up that runs
        /// initialisers.
        /// </summary>
        static readonly int Start = ++Ran.Count;

        /// <summary>
        /// Both branches give the same value. What matters is reading Start, which ties the method
        /// to the static initialiser.
        /// </summary>
        public T Get() => Start >= 0 ? held : held;

        public T Unused() => Start >= 0 ? held : held;

        /// <summary>
        /// Small enough to be put into its caller, so the walk has to see through it to reach Get.
        /// </summary>
        public T Forwarded() => Get();
    }

    /// <summary>
    /// Finds the public static method Used of T, once per T. The field bears the same name as the
    /// method, which is why nameof works here.
    /// </summary>
    static class Library<T>
    {
        public static readonly MethodBase Used = typeof(T).GetMethod(nameof(Used))!;
    }

    /// <summary>
    /// Mirrors the calls in Library, so the walk has compiled its own code for them before counting
    /// starts.
    /// </summary>
    sealed class WarmLibrary
    {
        public static int Used() => Deeper() + new WarmLibrary().Shared() + Generic<string>();

        public static int Generic<T>() => typeof(T).Name.Length;

        public int Shared() => ++Ran.Count;

        static int Deeper() => ++Ran.Count + new WarmLibrary().Shared();
    }

    sealed class Library
    {
        /// <summary>
        /// Reaches Shared both directly and through Deeper, so a walk without a record of what is
        /// done would take it twice.
        /// </summary>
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

    /// <summary>
    /// One static count for all tests of the class: a single body that runs makes the later checks
    /// for 0 fail too.
    /// </summary>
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

    /// <summary>
    /// Both samples derive from Base&lt;Sample&gt;, so its constructor and Twice exist once for the
    /// two and must be compiled once.
    /// </summary>
    abstract class Base<TSelf> where TSelf : Base<TSelf>
    {
        public int Twice(int value) => 2 * value + ++Ran.Count;
    }

    sealed class Sample : Base<Sample>, IComparable<Sample>
    {
        static readonly int Start = ++Ran.Count;

        /// <summary>
        /// Adds nothing to the count itself. Being explicit, it ties Start's initialiser to the
        /// first use of the type, and it is one of the nine methods counted.
        /// </summary>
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

    /// <summary>
    /// Derives from Base&lt;Sample&gt; and not from a base over itself; otherwise the base's
    /// methods would belong to another instantiation.
    /// </summary>
    sealed class OtherSample : Base<Sample>;
}
