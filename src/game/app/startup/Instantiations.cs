using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillory;

/// <summary>
/// Compiles the generic methods that code calls with their type arguments given, as they will be called. Compiling a
/// type's own methods leaves them to their first call: their code depends on the arguments. Only what no code compiled
/// ahead can stand for is followed: methods over a value type, whose code is their own, and those of generic code that was
/// not compiled ahead. What those call in turn, and the enumerators that they make, are left to their first call: which
/// of them runs depends on what the call is given (a library's method over a sequence makes one of several enumerators,
/// by the sequence's type). Followed two calls deep with those enumerators, the walk compiled about 2,300 methods, of
/// which about 60 ran over 500 levels and every page's first opening. Safe on several threads at once.
/// </summary>
/// <param name="isCompiledAhead">Whether an assembly's generic code shared by reference types was compiled ahead.</param>
sealed class Instantiations(Func<Assembly, bool> isCompiledAhead)
{
    /// <summary>The size of code that the compiler puts into its callers whatever they are.</summary>
    const int AlwaysInlinedBytes = 16;

    static readonly Type? Intrinsic = typeof(object).Assembly.GetType("System.Runtime.CompilerServices.IntrinsicAttribute");

    readonly ConcurrentDictionary<Module, HashSet<int>> tokens = [];
    readonly ConcurrentDictionary<string, byte> reached = [];

    /// <summary>
    /// The instantiations that the method calls, once each for all callers. A callee that the compiler puts into the
    /// method is not compiled apart, and what it calls is called from the method's own code.
    /// </summary>
    public void CompileCalledBy(MethodBase method)
    {
        var pending = new Stack<MethodBase>(Calls(method));
        while (pending.TryPop(out var callee))
        {
            if (IsIntrinsic(callee) || !IsOwnCode(callee) || !reached.TryAdd(Key(callee), 0))
                continue;

            if (IsInlined(callee))
            {
                Calls(callee).ForEach(pending.Push);
                continue;
            }

            CodeWarmUp.Compile(callee, [.. Arguments(callee).Select(argument => argument.TypeHandle)]);
            // A generic type's initialiser is never named by a call, and compiling it runs nothing.
            if (callee.DeclaringType is { IsConstructedGenericType: true, TypeInitializer: { } initializer })
                pending.Push(initializer);
        }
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
