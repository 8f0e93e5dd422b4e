using System.Collections.Concurrent;
using System.Text.Json.Serialization.Metadata;

namespace Quillory;

/// <summary>
/// The serializer's view of each type that the game's generated code is for, made ahead, with the serializer's code over
/// the value types among their members. That code is the serializer's own, over the game's enumerations and dates, which
/// nothing compiled ahead holds; the first save of a state compiled it in a frame, some fifty methods. Making the view runs
/// the generated code and the serializer's, never the game's types' own.
/// </summary>
static class SerializerWarmUp
{
    /// <summary>What the serializer calls to write or read a value, a member or a collection's items, as it names them.</summary>
    static readonly HashSet<string> WritesOrReads =
    [
        "Write", "Read", "TryWrite", "TryRead", "WriteCore", "ReadCore", "Serialize", "SerializeAsObject", "Deserialize",
        "DeserializeAsObject", "GetMemberAndWriteJson", "ReadJsonAndSetMember", "OnTryWrite", "OnTryRead", "OnWriteResume",
        "ReadElementAndSetProperty", "Add", "CreateCollection",
    ];

    public static void Prepare(ConcurrentDictionary<Type, byte> done) => Prepare(JSon.GeneratedFor, done);

    /// <summary>Those types, and the types of their members, elements and keys in turn.</summary>
    internal static void Prepare(IEnumerable<Type> types, ConcurrentDictionary<Type, byte> done)
    {
        HashSet<Type> seen = [];
        var pending = new Stack<Type>(types);
        while (pending.TryPop(out var type))
        {
            if (seen.Add(type) && ViewOf(type) is { } view)
                Prepare(view, done).ForEach(pending.Push);
        }
    }

    /// <summary>Compiles what writes and reads the view's value types, and gives the types that it is made of.</summary>
    static List<Type> Prepare(JsonTypeInfo view, ConcurrentDictionary<Type, byte> done)
    {
        List<Type> parts = [.. view.Properties.Select(property => property.PropertyType)];
        if (view.ElementType is { } element)
            parts.Add(element);
        if (view.KeyType is { } key)
            parts.Add(key);
        if (view.Type.IsValueType || parts.Exists(part => part.IsValueType && view.Kind != JsonTypeInfoKind.Object))
        {
            Compile(view.GetType(), done);
            Compile(view.Converter.GetType(), done);
        }

        foreach (var property in view.Properties.Where(property => property.PropertyType.IsValueType))
            Compile(property.GetType(), done);
        return parts;
    }

    /// <summary>
    /// The methods of the type and of its generic bases that write or read a value, each given its type's arguments: a
    /// collection's code over a value type is shared by its reference types, and is compiled only for the arguments that
    /// it is shared for. The rest of their code, some hundreds of methods, runs seldom or not at all, and making the view
    /// has compiled what that needs.
    /// </summary>
    static void Compile(Type type, ConcurrentDictionary<Type, byte> done)
    {
        for (var each = type; each is { IsConstructedGenericType: true } && done.TryAdd(each, 0); each = each.BaseType)
        {
            RuntimeTypeHandle[] arguments = [.. each.GetGenericArguments().Select(argument => argument.TypeHandle)];
            foreach (var method in CodeWarmUp.MethodsOf(each).Where(method => WritesOrReads.Contains(method.Name)))
                CodeWarmUp.Compile(method, arguments);
        }
    }

    /// <summary>None for a type that cannot be serialized: its first value will throw as it would have.</summary>
    static JsonTypeInfo? ViewOf(Type type)
    {
        try
        {
            return JSon.TypeInfo(type);
        }
        catch (Exception error) when (error is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }
}
