using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillory;

/// <summary>
/// Compiles the generic methods that code calls with their type arguments given, as they will be called, and what those
/// call in turn, and the enumerators that they make. Compiling a type's own methods leaves them to their first call: their
/// code depends on the arguments. Only what no code compiled ahead can stand for is followed: methods over a value type,
/// whose code is their own, and those of generic code that was not compiled ahead. Safe on several threads at once.
/// </summary>
/// <param name="isCompiledAhead">Whether an assembly's generic code shared by reference types was compiled ahead.</param>
sealed class Instantiations(Func<Assembly, bool> isCompiledAhead)
{
    /// <summary>
    /// How far into the library the calls are followed from the code that the walk starts from. What lies deeper is
    /// seldom run, and each type that is looked up keeps its methods' descriptions.
    /// </summary>
    const int Deepest = 1;

    /// <summary>The size of code that the compiler puts into its callers whatever they are.</summary>
    const int AlwaysInlinedBytes = 16;

    static readonly Type? Intrinsic = typeof(object).Assembly.GetType("System.Runtime.CompilerServices.IntrinsicAttribute");

    static readonly Type[] Enumerating =
        [typeof(IEnumerable), typeof(IEnumerable<>), typeof(IEnumerator), typeof(IEnumerator<>), typeof(IDisposable)];

    readonly ConcurrentDictionary<Module, HashSet<int>> tokens = [];
    readonly ConcurrentDictionary<string, int> compiled = [];
    readonly ConcurrentDictionary<Type, byte> madeTypes = [];

    /// <summary>
    /// The instantiations that the method calls, and theirs, once each for all callers. Below the deepest level only the
    /// types that are made are looked at, for the enumerators that they may be.
    /// </summary>
    public void CompileCalledBy(MethodBase method)
    {
        var pending = new Stack<(MethodBase Method, int Depth)>(Calls(method).Select(callee => (callee, 0)));
        while (pending.TryPop(out var next))
        {
            var (callee, depth) = next;
            if (IsIntrinsic(callee))
                continue;
            Reached(callee).ForEach(reached => pending.Push((reached, Math.Min(depth, Deepest))));
            if (depth > Deepest || !IsOwnCode(callee) || !IsShallowest(Key(callee), depth))
                continue;

            if (!IsInlined(callee))
                CodeWarmUp.Compile(callee, [.. Arguments(callee).Select(argument => argument.TypeHandle)]);
            foreach (var deeper in Calls(callee).Where(deeper => depth < Deepest || deeper is ConstructorInfo))
                pending.Push((deeper, depth + 1));
            // A generic type's initialiser is never named by a call, and compiling it runs nothing.
            if (depth < Deepest && callee.DeclaringType is { IsConstructedGenericType: true, TypeInitializer: { } initializer })
                pending.Push((initializer, depth + 1));
        }
    }

    /// <summary>Whether the method is reached nearer the code that the walk started from than it was before.</summary>
    bool IsShallowest(string key, int depth)
    {
        while (!compiled.TryAdd(key, depth))
        {
            if (!compiled.TryGetValue(key, out var before) || before <= depth)
                return false;
            if (compiled.TryUpdate(key, depth, before))
                return true;
        }

        return true;
    }

    /// <summary>
    /// One that the compiler puts into each of its callers, whose calls still need compiling. A virtual method is called
    /// where nothing can be put in, and so is the code of a type that the compiler made for a lambda or an iterator.
    /// </summary>
    static bool IsInlined(MethodBase method) =>
        !method.IsVirtual && !method.DeclaringType!.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false) &&
        (method.MethodImplementationFlags.HasFlag(MethodImplAttributes.AggressiveInlining) ||
         MethodCalls.CodeSize(method) <= AlwaysInlinedBytes);

    /// <summary>The compiler's own: its code in the library only stands in for what the compiler puts in its place.</summary>
    static bool IsIntrinsic(MethodBase method) =>
        Intrinsic is { } attribute && (method.IsDefined(attribute, inherit: false) || method.DeclaringType is { } type &&
            (type.IsGenericType ? type.GetGenericTypeDefinition() : type).IsDefined(attribute, inherit: false));

    /// <summary>The type arguments of the method's type, and then its own, as the runtime takes them.</summary>
    static IEnumerable<Type> Arguments(MethodBase method) =>
        (method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : [])
        .Concat(method.IsGenericMethod ? method.GetGenericArguments() : []);

    /// <summary>
    /// The same for every instantiation that shares its code: each reference type stands for all of them, while a value
    /// type stands for itself.
    /// </summary>
    static string Key(MethodBase method) =>
        $"{method.Module.ModuleVersionId}:{method.MetadataToken}:{string.Join(',', Arguments(method).Select(Shared))}";

    static string Shared(Type argument) => !argument.IsValueType ? "" : !argument.IsConstructedGenericType
        ? $"{argument.TypeHandle.Value}"
        : $"{argument.GetGenericTypeDefinition().TypeHandle.Value}<{string.Join(',', argument.GetGenericArguments().Select(Shared))}>";

    /// <summary>What a foreach over a type that is made calls through interfaces, which name none of the methods that run.</summary>
    List<MethodBase> Reached(MethodBase method) =>
        method is ConstructorInfo { IsStatic: false, DeclaringType: { IsConstructedGenericType: true } type } && madeTypes.TryAdd(type, 0)
            ? [.. Enumeration(type)]
            : [];

    static IEnumerable<MethodBase> Enumeration(Type type) => type.GetInterfaces()
        .Where(face => Enumerating.Contains(face.IsGenericType ? face.GetGenericTypeDefinition() : face))
        .SelectMany(face => Implementations(type, face));

    static MethodInfo[] Implementations(Type type, Type face)
    {
        try
        {
            return type.GetInterfaceMap(face).TargetMethods;
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException or NotSupportedException)
        {
            return [];
        }
    }

    /// <summary>A method given its type arguments, whose code for them is not in any assembly compiled ahead.</summary>
    bool IsOwnCode(MethodBase method) =>
        method.DeclaringType is { } type && (type.IsConstructedGenericType || method.IsGenericMethod) &&
        CodeWarmUp.IsCompilable(method) &&
        (Arguments(method).Any(argument => argument.IsValueType) || !isCompiledAhead(type.Assembly));

    List<MethodBase> Calls(MethodBase method)
    {
        var named = tokens.GetOrAdd(method.Module, MethodCalls.OfInstantiatedTypes);
        return MethodCalls.Of(method, token => MethodCalls.IsInstantiation(token) || named.Contains(token));
    }
}
