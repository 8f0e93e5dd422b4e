using System.Reflection;

namespace Quillory;

/// <summary>
/// Code that the ahead compiler leaves to the runtime: the size of <see cref="Vector{T}"/> is the processor's, so a method
/// that holds or passes one is compiled as it is first called, which for a fan of rays was a popup's first frame.
/// </summary>
static class VectorCode
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
        BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Whether a field of the type, or a parameter, result or local of one of its methods, holds a vector.</summary>
    public static bool IsLeftOut(Type type) =>
        !type.ContainsGenericParameters &&
        (type.GetFields(Declared).Any(field => Holds(field.FieldType)) ||
         type.GetConstructors(Declared).Concat<MethodBase>(type.GetMethods(Declared)).Any(Holds));

    static bool Holds(MethodBase method) =>
        method is MethodInfo { ReturnType: var result } && Holds(result) ||
        method.GetParameters().Any(parameter => Holds(parameter.ParameterType)) ||
        Locals(method).Any(local => Holds(local.LocalType));

    /// <summary>A vector, or a type made of one, such as a span of them.</summary>
    static bool Holds(Type type) =>
        type.HasElementType ? Holds(type.GetElementType()!) :
        type.IsConstructedGenericType && (type.GetGenericTypeDefinition() == typeof(Vector<>) || type.GetGenericArguments().Any(Holds));

    static IList<LocalVariableInfo> Locals(MethodBase method)
    {
        try
        {
            return method.GetMethodBody()?.LocalVariables ?? [];
        }
        catch (Exception error) when (error is InvalidOperationException or NotSupportedException or BadImageFormatException)
        {
            return [];
        }
    }
}
