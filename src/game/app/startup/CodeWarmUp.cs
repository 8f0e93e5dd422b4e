using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;

namespace Quillory;

/// <summary>
/// Compiles the game's own code on background threads from the moment the game is wired up, so that no page pays for
/// compiling itself in the frame in which it first opens. The game's processes compile each method once, fully optimised,
/// so this is its only compile. Compiling runs no static constructor, so none runs on these threads; what does run on them
/// is the serializer making its views and a guide's search over made-up areas, neither of which touches the game's state.
/// An assembly that was compiled ahead, as a release build's and a published game's are, is not compiled again, but for
/// what the ahead compiler leaves out (<see cref="VectorCode"/>); the generic code that it calls with its own type
/// arguments was not, and is compiled here all the same, and so is the serializer's code over the value types that the
/// game saves (<see cref="SerializerWarmUp"/>). A part that fails is skipped with a warning and costs no more than the
/// compiling that it leaves undone.
/// </summary>
public static class CodeWarmUp
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
        BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// The game's own first: start-up builds its pages soon, while what it needs of the engine it needs at once, and
    /// compiles as it calls. The stand-ins for outside services, and the window that plugs them in, are not there in
    /// every build.
    /// </summary>
    static readonly string[] AssemblyNames =
        ["Lexora.Game", "Lexora.Simulated", "Lexora.Platform", "Lexora.Framework", "Lexora.Engine", "Lexora"];

    /// <summary>
    /// The game calls a few hundred of the drawing library's thousands of methods, so only those are compiled, and what
    /// they call within it: all of it would take megabytes of code that never runs.
    /// </summary>
    const string LibraryName = "SkiaSharp";

    // Optimised compiling takes seconds on one thread, and the first pages open soon after the loader hides.
    const int MostThreads = 8;

    static int started;

    /// <summary>
    /// Once a process, and only where code is compiled as it runs: dynamic code is turned off in the game's processes,
    /// which leaves the compiler on.
    /// </summary>
    public static void Start()
    {
        if (JitInfo.GetCompiledMethodCount() == 0 || Interlocked.Exchange(ref started, 1) == 1)
            return;

        StartThread(() => CompileAll([.. AssemblyNames.Select(Find).OfType<Assembly>()]));
    }

    /// <summary>
    /// Each of the type's own methods, and of the generic classes that it derives from: their code is
    /// shared by all reference types, so one instantiation compiles it for every page. Each base is compiled once a set.
    /// </summary>
    internal static void Compile(Type type, ConcurrentDictionary<Type, byte> done)
    {
        if (type.ContainsGenericParameters)
            return;
        foreach (var method in MethodsOf(type))
            Compile(method, []);
        for (var basis = type.BaseType; basis is { IsConstructedGenericType: true } && done.TryAdd(basis, 0); basis = basis.BaseType)
        {
            RuntimeTypeHandle[] arguments = [.. basis.GetGenericArguments().Select(argument => argument.TypeHandle)];
            foreach (var method in MethodsOf(basis))
                Compile(method, arguments);
        }
    }

    /// <summary>The methods of the library that the assembly's own methods call.</summary>
    internal static IEnumerable<MethodBase> CallsInto(Assembly assembly, string libraryName) =>
        Calls(assembly, MethodCalls.ReferencesTo(assembly, libraryName).Contains);

    /// <summary>
    /// The methods given, and those that these call within their own assembly in turn; a method that is generic, or of
    /// a generic type, is left to be compiled when it is first called.
    /// </summary>
    internal static void CompileCalled(IEnumerable<MethodBase> called)
    {
        HashSet<RuntimeMethodHandle> seen = [];
        var pending = new Stack<MethodBase>(called);
        while (pending.TryPop(out var method))
        {
            if (method.DeclaringType is not { IsGenericType: false } || method.IsGenericMethod || !IsCompilable(method) ||
                !seen.Add(method.MethodHandle))
            {
                continue;
            }

            Compile(method, []);
            MethodCalls.Of(method, MethodCalls.IsDefinition).ForEach(pending.Push);
        }
    }

    /// <summary>
    /// The types are shared out between threads, and then the calls in them of generic code; the last thread to finish
    /// goes on into the drawing library.
    /// </summary>
    internal static void CompileAll(IReadOnlyList<Assembly> own)
    {
        ConcurrentDictionary<Assembly, bool> ahead = [];
        bool IsAhead(Assembly assembly) => ahead.GetOrAdd(assembly, IsCompiledAhead);
        var loaded = own.ToDictionary(assembly => assembly, assembly => TypesOf(assembly).ToList());
        var types = new ConcurrentQueue<Type>(own.SelectMany(assembly => loaded[assembly]));
        var callers = new ConcurrentQueue<Type>(
            own.SelectMany(assembly => loaded[assembly]).Where(type => !type.ContainsGenericParameters));
        var instantiations = new Instantiations(IsAhead);
        ConcurrentDictionary<Type, byte> done = [];
        void CompileShare()
        {
            Drain(types, type =>
            {
                if (!IsAhead(type.Assembly) || VectorCode.IsLeftOut(type))
                    Compile(type, done);
            });
            Drain(callers, type => MethodsOf(type).ToList().ForEach(instantiations.CompileCalledBy));
        }

        Share(Math.Clamp(Environment.ProcessorCount / 2, 1, MostThreads), CompileShare, () => CompileLibrary(own),
            () => SerializerWarmUp.Prepare(done), Settling.Rehearse);
    }

    /// <summary>
    /// Runs the share on as many threads, this one among them, and then what follows it on the last to finish. A part
    /// that fails is skipped with a warning, and the rest are still done.
    /// </summary>
    internal static void Share(int threads, Action share, params Action[] then)
    {
        var working = threads;
        void Run()
        {
            try
            {
                Guard(share);
            }
            finally
            {
                if (Interlocked.Decrement(ref working) == 0)
                    Array.ForEach(then, Guard);
            }
        }

        for (var i = 1; i < threads; i++)
            StartThread(Run);
        Run();
    }

    /// <summary>Each item on its own, so that one that fails leaves the others to be done.</summary>
    static void Drain<T>(ConcurrentQueue<T> queue, Action<T> work)
    {
        while (queue.TryDequeue(out var item))
            Guard(() => work(item));
    }

    /// <summary>The assembly's types that load; one that does not is left out with a warning, rather than all of them.</summary>
    internal static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException error)
        {
            EngineLog.Warning($"The code warm-up leaves out the types of {assembly.GetName().Name} that do not load: " +
                error.LoaderExceptions.FirstOrDefault()?.Message);
            return error.Types.OfType<Type>();
        }
    }

    /// <summary>The methods that the assembly's own methods call, of those whose tokens are wanted.</summary>
    static IEnumerable<MethodBase> Calls(Assembly assembly, Func<int, bool> isWanted) => TypesOf(assembly)
        .Where(type => !type.ContainsGenericParameters)
        .SelectMany(MethodsOf)
        .SelectMany(method => MethodCalls.Of(method, isWanted));

    static void StartThread(Action work) =>
        new Thread(() => Guard(work)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = nameof(CodeWarmUp) }.Start();

    /// <summary>A part that fails costs the game no more than the compiling that it leaves undone.</summary>
    static void Guard(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            EngineLog.Warning($"The code warm-up skips a part that failed: {error.Message}");
        }
    }

    static void CompileLibrary(IReadOnlyList<Assembly> own)
    {
        if (Find(LibraryName) is { } library && !IsCompiledAhead(library))
            CompileCalled(own.SelectMany(assembly => CallsInto(assembly, LibraryName)));
    }

    internal static IEnumerable<MethodBase> MethodsOf(Type type) =>
        type.GetConstructors(Declared).Concat<MethodBase>(type.GetMethods(Declared)).Where(IsCompilable);

    internal static bool IsCompilable(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters && !method.Attributes.HasFlag(MethodAttributes.PinvokeImpl) &&
        (method.MethodImplementationFlags & MethodImplAttributes.CodeTypeMask) == MethodImplAttributes.IL;

    internal static void Compile(MethodBase method, RuntimeTypeHandle[] arguments)
    {
        try
        {
            // A method that implements an interface may have no entry point yet, and then preparing it silently compiles
            // nothing; asking for the entry point makes one.
            method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle, arguments);
        }
        catch (Exception error) when (error is ArgumentException or TypeLoadException or NotSupportedException)
        {
            // It is compiled when it is first called, as it would have been.
        }
    }

    static Assembly? Find(string name)
    {
        try
        {
            return Assembly.Load(name);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

    /// <summary>One whose file cannot be read counts as compiled ahead, and so is left as it is.</summary>
    static bool IsCompiledAhead(Assembly assembly)
    {
        if (assembly.Location == "")
            return true;

        try
        {
            using var file = AssemblyFile.Open(assembly.Location);
            return file.IsCompiledAhead;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or BadImageFormatException)
        {
            return true;
        }
    }
}
