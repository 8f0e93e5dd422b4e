using System.Buffers.Binary;
using System.Reflection;
using System.Reflection.Emit;

namespace Quillory;

/// <summary>The methods that a method's code calls, constructs with or makes delegates of, as its instructions name them.</summary>
static class MethodCalls
{
    const int TokenBytes = 4;

    // A token's top byte is the number of the table that it names a row of.
    const int TableShift = 24;
    const uint MethodDefinitions = 0x06, MethodInstantiations = 0x2B;
    const byte TwoByteCode = 0xFE;

    static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    static readonly HashSet<short> Calls =
        [OpCodes.Call.Value, OpCodes.Callvirt.Value, OpCodes.Newobj.Value, OpCodes.Ldftn.Value, OpCodes.Ldvirtftn.Value];

    const short Unreadable = -1;

    /// <summary>
    /// Those whose tokens are wanted. Only those are looked up, since each look-up keeps what it finds; code that cannot
    /// be read names none.
    /// </summary>
    public static List<MethodBase> Of(MethodBase method, Func<int, bool> isWanted)
    {
        List<MethodBase> callees = [];
        if (Body(method) is not { } code)
            return callees;

        foreach (var (value, at) in Instructions(code))
        {
            if (Calls.Contains(value) && BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at)) is var token && isWanted(token) &&
                Resolve(method, token) is { } callee)
            {
                callees.Add(callee);
            }
        }

        return callees;
    }

    /// <summary>The length of the method's code, none when it cannot be read.</summary>
    public static int CodeSize(MethodBase method) => Body(method)?.Length ?? 0;

    /// <summary>Whether the token names a method defined in the module of the code that names it.</summary>
    public static bool IsDefinition(int token) => (uint)token >> TableShift == MethodDefinitions;

    /// <summary>Whether the token names a generic method with its type arguments given.</summary>
    public static bool IsInstantiation(int token) => (uint)token >> TableShift == MethodInstantiations;

    /// <summary>
    /// The tokens by which the module's code names a member of a generic type given its type arguments, read from its file.
    /// Those of generic methods given theirs need no look-up: <see cref="IsInstantiation"/>.
    /// </summary>
    public static HashSet<int> OfInstantiatedTypes(Module module)
    {
        if (module.Assembly.IsDynamic || module.FullyQualifiedName is not { Length: > 0 } path || !File.Exists(path))
            return [];

        try
        {
            using var file = AssemblyFile.Open(path);
            return file.ReferencesOnInstantiatedTypes();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or BadImageFormatException)
        {
            return []; // a module that cannot be read names nothing to compile
        }
    }

    /// <summary>The tokens by which the assembly names members of the types of another, read from its file.</summary>
    public static HashSet<int> ReferencesTo(Assembly assembly, string libraryName)
    {
        using var file = AssemblyFile.Open(assembly.Location);
        return file.ReferencesInto(libraryName);
    }

    static byte[]? Body(MethodBase method)
    {
        try
        {
            return method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception error) when (error is InvalidOperationException or NotSupportedException or BadImageFormatException)
        {
            return null;
        }
    }

    static MethodBase? Resolve(MethodBase method, int token)
    {
        try
        {
            var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
            var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
            return method.Module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception error) when (error is ArgumentException or TypeLoadException or MissingMemberException or BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>Each instruction's code and where its operand starts; code that cannot be read ends as unreadable.</summary>
    static IEnumerable<(short Value, int At)> Instructions(byte[] code)
    {
        for (var at = 0; at < code.Length;)
        {
            var value = (short)code[at++];
            if (value == TwoByteCode && at < code.Length)
                value = (short)(TwoByteCode << 8 | code[at++]);
            if (!Operands.TryGetValue(value, out var operand) || at + SizeOf(operand, code, at) > code.Length)
            {
                yield return (Unreadable, at);
                yield break;
            }

            yield return (value, at);
            at += SizeOf(operand, code, at);
        }
    }

    static int SizeOf(OperandType operand, byte[] code, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch when at + TokenBytes <= code.Length =>
            TokenBytes + TokenBytes * BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at)),
        _ => TokenBytes,
    };
}
