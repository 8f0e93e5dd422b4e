using System.Reflection;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;

namespace Quillory;

/// <summary>
/// Compiles the game's own code on a background thread while the loader shows, so that no page pays for compiling itself
/// in the frame in which it first opens. Only the quick first tier is made, which runs no static constructor; an assembly
/// that was compiled ahead, as a published game's is, is left alone.
/// </summary>
public static class CodeWarmUp
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
        BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>In the order in which start-up needs them. The stand-ins for outside services are not there in every build.</summary>
    static readonly string[] AssemblyNames = ["Lexora.Engine", "Lexora.Framework", "Lexora.Platform", "Lexora.Simulated", "Lexora.Game"];

    /// <summary>
    /// The game calls a few hundred of the drawing library's thousands of methods, so only those are compiled, and what
    /// they call within it: all of it would take megabytes of code that never runs.
    /// </summary>
    const string LibraryName = "SkiaSharp";

    static int started;

    /// <summary>Once a process.</summary>
    public static void Start()
    {
        if (!RuntimeFeature.IsDynamicCodeCompiled || Interlocked.Exchange(ref started, 1) == 1)
            return;

        new Thread(CompileAll) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = nameof(CodeWarmUp) }.Start();
    }

    /// <summary>
    /// The first tier of each of the type's own methods, and of the generic classes that it derives from: their code is
    /// shared by all reference types, so one instantiation compiles it for every page. Each base is compiled once a set.
    /// </summary>
    internal static void Compile(Type type, HashSet<Type> done)
    {
        if (type.ContainsGenericParameters)
            return;
        foreach (var method in MethodsOf(type))
            Compile(method, []);
        for (var basis = type.BaseType; basis is { IsConstructedGenericType: true } && done.Add(basis); basis = basis.BaseType)
        {
            RuntimeTypeHandle[] arguments = [.. basis.GetGenericArguments().Select(argument => argument.TypeHandle)];
            foreach (var method in MethodsOf(basis))
                Compile(method, arguments);
        }
    }

    /// <summary>The methods of the library that the assembly's own methods call.</summary>
    internal static IEnumerable<MethodBase> CallsInto(Assembly assembly, string libraryName)
    {
        var references = MethodCalls.ReferencesTo(assembly, libraryName);
        return assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(MethodsOf)
            .SelectMany(method => MethodCalls.Of(method, references.Contains));
    }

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

    static void CompileAll()
    {
        HashSet<Type> done = [];
        List<Assembly> own = [.. AssemblyNames.Select(Find).OfType<Assembly>().Where(assembly => !IsCompiledAhead(assembly))];
        foreach (var type in own.SelectMany(assembly => assembly.GetTypes()))
            Compile(type, done);

        if (Find(LibraryName) is { } library && !IsCompiledAhead(library))
            CompileCalled(own.SelectMany(assembly => CallsInto(assembly, LibraryName)));
    }

    static IEnumerable<MethodBase> MethodsOf(Type type) =>
        type.GetConstructors(Declared).Concat<MethodBase>(type.GetMethods(Declared)).Where(IsCompilable);

    static bool IsCompilable(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters && !method.Attributes.HasFlag(MethodAttributes.PinvokeImpl) &&
        (method.MethodImplementationFlags & MethodImplAttributes.CodeTypeMask) == MethodImplAttributes.IL &&
        // Such a method skips the first tier, and optimised compiling may run static constructors on this thread.
        !method.MethodImplementationFlags.HasFlag(MethodImplAttributes.AggressiveOptimization);

    static void Compile(MethodBase method, RuntimeTypeHandle[] arguments)
    {
        try
        {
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

    static bool IsCompiledAhead(Assembly assembly)
    {
        if (assembly.Location == "")
            return true;

        using var reader = new PEReader(File.OpenRead(assembly.Location));
        return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }
}
