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

    /// <summary>In the order in which start-up needs them: the engine, the framework, the game, and the drawing library.</summary>
    static readonly Assembly[] Assemblies =
        [typeof(Stage).Assembly, typeof(PopupManager).Assembly, typeof(CodeWarmUp).Assembly, typeof(SkiaSharp.SKCanvas).Assembly];

    static int started;

    /// <summary>Once a process.</summary>
    public static void Start()
    {
        if (!RuntimeFeature.IsDynamicCodeCompiled || Interlocked.Exchange(ref started, 1) == 1)
            return;

        new Thread(CompileAll) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = nameof(CodeWarmUp) }.Start();
    }

    static void CompileAll()
    {
        foreach (var assembly in Assemblies.Where(assembly => !IsCompiledAhead(assembly)))
        {
            foreach (var method in assembly.GetTypes().Where(type => !type.ContainsGenericParameters).SelectMany(MethodsOf))
                Compile(method);
        }
    }

    static IEnumerable<MethodBase> MethodsOf(Type type) =>
        type.GetConstructors(Declared).Concat<MethodBase>(type.GetMethods(Declared)).Where(method =>
            !method.IsAbstract && !method.ContainsGenericParameters && !method.Attributes.HasFlag(MethodAttributes.PinvokeImpl) &&
            (method.MethodImplementationFlags & MethodImplAttributes.CodeTypeMask) == MethodImplAttributes.IL &&
            // Such a method skips the first tier, and optimised compiling may run static constructors on this thread.
            !method.MethodImplementationFlags.HasFlag(MethodImplAttributes.AggressiveOptimization));

    static void Compile(MethodBase method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception error) when (error is ArgumentException or TypeLoadException or NotSupportedException)
        {
            // It is compiled when it is first called, as it would have been.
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
