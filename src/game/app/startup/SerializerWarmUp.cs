using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quillory;

/// <summary>
/// Has the serializer build its view of a type and of its members' types, and compile what their first values written or
/// read would: the accessors that it makes for each member, and its own code for each type. For that it writes a value
/// that runs none of the game's code: a default value, an empty collection of the runtime's, or an object left
/// unconstructed whose written members only read its own fields. An object that the game reads would be constructed, so
/// only what the runtime makes is read. The serializer's caches may be shared with the main thread.
/// </summary>
static class SerializerWarmUp
{
    const BindingFlags Held = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>A type that cannot be serialized is left to report itself when its first value is.</summary>
    public static void Prepare(JsonTypeInfo root, JsonUse use)
    {
        HashSet<Type> seen = [root.Type];
        var pending = new Stack<JsonTypeInfo>([root]);
        while (pending.TryPop(out var info))
        {
            PrepareAccessors(info, use);
            Exercise(info, use);
            foreach (var member in Members(info).Where(seen.Add))
            {
                if (TypeInfo(info.Options, member) is { } memberInfo)
                    pending.Push(memberInfo);
            }
        }
    }

    static IEnumerable<Type> Members(JsonTypeInfo info) => info.Properties
        .Select(property => property.PropertyType)
        .Append(info.ElementType)
        .Append(info.KeyType)
        .OfType<Type>()
        .Where(type => type != typeof(object));

    static JsonTypeInfo? TypeInfo(JsonSerializerOptions options, Type type)
    {
        try
        {
            return options.GetTypeInfo(type);
        }
        catch (Exception error) when (error is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Compiles the accessors without calling them, so that even those of a value that cannot be made are ready.</summary>
    static void PrepareAccessors(JsonTypeInfo info, JsonUse use)
    {
        var (reads, writes) = (use.HasFlag(JsonUse.Read), use.HasFlag(JsonUse.Write));
        if (reads)
            Compile(info.CreateObject);
        foreach (var property in info.Properties)
        {
            Compile(writes ? property.Get : null);
            Compile(reads ? property.Set : null);
        }
    }

    /// <summary>The serializer reaches a member of a value type through a delegate that the one that it shows holds.</summary>
    static void Compile(Delegate? accessor)
    {
        if (accessor is null)
            return;

        var target = accessor.Target;
        var held = target?.GetType().GetFields(Held).Select(field => field.GetValue(target)).OfType<Delegate>().ToList();
        foreach (var each in held is { Count: > 0 } ? held : [accessor])
        {
            try
            {
                RuntimeHelpers.PrepareDelegate(each);
            }
            catch (Exception error) when (error is ArgumentException or NotSupportedException or TypeLoadException)
            {
                // It is compiled when it is first called, as it would have been.
            }
        }
    }

    static void Exercise(JsonTypeInfo info, JsonUse use)
    {
        object? made, value;
        try
        {
            made = RuntimeValue(info);
            value = made ?? (use.HasFlag(JsonUse.Write) ? Unconstructed(info) : null);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or MemberAccessException or
            InvalidOperationException or TypeLoadException)
        {
            // A type that the runtime cannot make a value of without a constructor is left to its first value.
            return;
        }

        if (value is not null && Written(info, value) is { } text && made is not null && use.HasFlag(JsonUse.Read))
            Read(info, text);
    }

    static string? Written(JsonTypeInfo info, object value)
    {
        try
        {
            return JsonSerializer.Serialize(value, info.Type, info.Options);
        }
        catch (Exception)
        {
            // A member of an object that was never constructed may well throw; what ran before it is compiled all the same.
            return null;
        }
    }

    static void Read(JsonTypeInfo info, string text)
    {
        try
        {
            JsonSerializer.Deserialize(text, info.Type, info.Options);
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException)
        {
            // A converter that writes what it cannot read leaves its reading to the first value read.
        }
    }

    /// <summary>
    /// A value of the type that the runtime makes: a default value, empty text, or an array or a collection of the core
    /// library's, made as the serializer would make it, holding one element that is read again without constructing
    /// anything: nothing, or a default value.
    /// </summary>
    static object? RuntimeValue(JsonTypeInfo info)
    {
        var type = info.Type;
        if (info.Kind == JsonTypeInfoKind.None)
            return type == typeof(string) ? "" : type.IsValueType ? Element(type) : null;
        if (info.Kind is not (JsonTypeInfoKind.Enumerable or JsonTypeInfoKind.Dictionary) || info.ElementType is not { } element)
            return null;

        var length = IsMadeByRuntime(info.Options, element) ? 1 : 0;
        if (type.IsArray || type.IsInterface && type.IsAssignableFrom(element.MakeArrayType()))
            return Array.CreateInstance(element, length);
        if (type.Assembly != typeof(object).Assembly || info.CreateObject?.Invoke() is not { } made)
            return null;

        if (length == 0)
            return made;
        if (made is IList list)
            list.Add(Element(element));
        else if (made is IDictionary map && info.KeyType is { } key &&
                 (key == typeof(string) || key.IsValueType && IsMadeByRuntime(info.Options, key)))
            map.Add(Element(key)!, Element(element));
        return made;
    }

    /// <summary>Whether reading a value of the type makes nothing of the game's: a reference read as null, or a plain value.</summary>
    static bool IsMadeByRuntime(JsonSerializerOptions options, Type type) =>
        !type.IsValueType || TypeInfo(options, type) is { Kind: JsonTypeInfoKind.None };

    static object? Element(Type type) => type == typeof(string) ? ""
        : type.IsValueType ? RuntimeHelpers.GetUninitializedObject(Nullable.GetUnderlyingType(type) ?? type)
        : null;

    /// <summary>An object that is not constructed, when writing it reads nothing but its own fields.</summary>
    static object? Unconstructed(JsonTypeInfo info) =>
        info.Kind == JsonTypeInfoKind.Object && !info.Type.IsAbstract && info.Properties.All(ReadsOwnField) &&
        !typeof(IJsonOnSerializing).IsAssignableFrom(info.Type) && !typeof(IJsonOnSerialized).IsAssignableFrom(info.Type)
            ? RuntimeHelpers.GetUninitializedObject(info.Type)
            : null;

    static bool ReadsOwnField(JsonPropertyInfo property) => property.Get is null || property.AttributeProvider switch
    {
        FieldInfo => true,
        PropertyInfo { GetMethod: { } getter } => MethodCalls.KeepsToItsObject(getter),
        _ => false,
    };
}
