/*
 * Compares the JSON of the generated serializer code with that of reflection, in both directions.
 * Two tests replay a stored save, first as a whole and then by section; a third builds a filled
 * value of each type listed on GameJson and serializes it both ways. The last one scans the game
 * assembly's method bodies for the types passed to JSon and SaveSection and requires generated
 * code for them. Sample, Filled and Fill call one another to build the values, with a depth count
 * that ends the recursion.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Nimbro.Model;
using Nimbro.Tools;
using Document = System.Collections.Generic.Dictionary<string, System.Collections.Generic.Dictionary<string, object?>?>;

namespace Quillory.Tests;

/// <summary>
/// The serializer's code for the game's types is generated as it is built, and must read and write every file as the
/// serializer did when it found their members by reflection.
/// </summary>
public class SavedFormatTests
{
    /// <summary>A save's document as the game wrote it before its serializer code was generated.</summary>
    static readonly string Written = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "fixtures", "save-document.json"));

    [Fact]
    public void ASaveWrittenByReflectionReadsAndIsWrittenAgainByteForByte()
    {
        var document = JSon.Deserialize<Document>(Written)!;

        Assert.Equal(Written, JSon.Serialize(document));
        // The document's values are typed as object, so this also fixes that a whole number comes
        // back as a long and not as a JsonElement.
        Assert.Equal(20L, document["UserInfo"]!["PassedLevel"]);
        // A generated context is a subclass of JsonSerializerContext, so an exact type match would
        // fail here.
        Assert.IsType<JsonSerializerContext>(JSon.TypeInfo(typeof(Document)).OriginatingResolver, exactMatch: false);
    }

    [Theory]
    [InlineData("UserInfo", "ToolContext", typeof(ToolContext))]
    [InlineData("UserInfo", "GuidContext", typeof(GuidContext))]
    [InlineData("UserInfo", "Quests", typeof(List<QuestEntity>))]
    [InlineData("GiftPackageManager", "Context", typeof(GiftPackageContext))]
    [InlineData("GroupLeaderboardManager", "Context", typeof(GroupLeaderboardContext))]
    [InlineData("PurchaseLedger", "Open", typeof(Dictionary<string, ProductEntity>))]
    public void ASectionWrittenByReflectionReadsAndIsWrittenAgainByteForByte(string section, string key, Type type)
    {
        // A section keeps its value as a string that is itself JSON, so it is parsed twice: once
        // with the document and once as the given type.
        var text = (string)JSon.Deserialize<Document>(Written)![section]![key]!;
        var info = JSon.TypeInfo(type);

        var value = JsonSerializer.Deserialize(text, info);

        Assert.Equal(text, JSon.Serialize(value));
        Assert.Same(GameJson.Default, info.OriginatingResolver);
    }

    /// <summary>Each type whose code is generated, written as a value that holds one of everything that it holds.</summary>
    [Fact]
    public void EveryGeneratedTypeIsWrittenAsReflectionWroteIt()
    {
        // Copying the game's own options keeps their converters and settings; with the resolver
        // alone replaced, a difference in the text can come only from the generated code.
        var reflection = new JsonSerializerOptions(JSon.TypeInfo(typeof(object)).Options)
        {
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
        // The types are read from the attributes' constructor arguments, so a type added to
        // GameJson is tested without being listed here.
        var generated = typeof(GameJson).GetCustomAttributesData()
            .Where(attribute => attribute.AttributeType == typeof(JsonSerializableAttribute))
            .Select(attribute => (Type)attribute.ConstructorArguments[0].Value!)
            .ToList();

        // Assert.All passes on an empty list, so without this a scan that finds nothing would look
        // like a success.
        Assert.NotEmpty(generated);
        Assert.All(generated, type =>
        {
            var value = Sample(type, depth: 0);
            var text = JsonSerializer.Serialize(value, type, reflection);
            Assert.Equal(text, JSon.Serialize(value));
            // Reading is checked by writing again: a member that the generated reader drops would
            // be missing from the second text.
            Assert.Equal(text, JSon.Serialize(JsonSerializer.Deserialize(text, JSon.TypeInfo(type))));
        });
    }

    /// <summary>Every type that the game's code hands the serializer has generated code, so that none is read by reflection.</summary>
    [Fact]
    public void EveryTypeThatTheGameSavesOrReadsHasGeneratedCode()
    {
        var handed = Handed(typeof(GameJson).Assembly).Where(type => type != typeof(object)).Distinct().ToList();

        // A type known to be saved proves that the scan sees the calls at all; an empty result
        // would pass the next check.
        Assert.Contains(typeof(List<QuestEntity>), handed);
        Assert.All(handed, type => Assert.IsType<JsonSerializerContext>(JSon.TypeInfo(type).OriginatingResolver, exactMatch: false));
    }

    /// <summary>The type arguments of the calls of the serializer's helpers that the assembly's code makes.</summary>
    static IEnumerable<Type> Handed(Assembly assembly) => assembly.GetTypes()
        .Where(type => !type.ContainsGenericParameters)
        .SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
        .Where(method => !method.IsAbstract && !method.ContainsGenericParameters)
        .SelectMany(method => MethodCalls.Of(method, MethodCalls.IsInstantiation))
        .Where(callee => callee.DeclaringType == typeof(JSon) || callee.DeclaringType == typeof(SaveSection))
        .Select(callee => callee.GetGenericArguments()[0])
        .Where(type => !type.ContainsGenericParameters);

    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
        BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Depths 0 to 3 are filled and an object at depth 4 becomes null, which ends types that
    /// contain themselves. Strings, numbers, dates and enums are tested before the limit and are
    /// filled at any depth.
    /// </summary>
    const int Deepest = 3;

    /// <summary>A value of the type with each member, element and entry filled in, as far down as is needed.</summary>
    static object? Sample(Type type, int depth)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
            return "text";
        if (type == typeof(DateTime))
            return new DateTime(2026, 12, 26, 12, 30, 0, DateTimeKind.Utc);
        // The last value, so that an enum with several values does not get its zero default, which
        // a lost member would also show.
        if (type.IsEnum)
            return Enum.GetValues(type).GetValue(Enum.GetValues(type).Length - 1);
        // 3 converts to each of the simple types used here and differs from their defaults: it
        // gives 3.0 for a double and true for a bool.
        if (type.IsPrimitive || type == typeof(decimal))
            return System.Convert.ChangeType(3, type);
        if (type == typeof(object) || depth > Deepest)
            return null;
        if (type.IsArray)
        {
            var array = Array.CreateInstance(type.GetElementType()!, 1);
            array.SetValue(Sample(type.GetElementType()!, depth + 1), 0);
            return array;
        }

        return Filled(type, depth);
    }

    static object? Filled(Type type, int depth)
    {
        if (type.IsInterface || type.IsAbstract)
            return null;
        // The parameterless constructor is preferred, then the first public one with sampled
        // arguments. A type with neither is created without running a constructor, so its fields
        // start at zero or null.
        var value = type.GetConstructor(Type.EmptyTypes) is { } plain ? plain.Invoke(null)
            : type.GetConstructors().FirstOrDefault() is { } made
                ? made.Invoke([.. made.GetParameters().Select(parameter => Sample(parameter.ParameterType, depth + 1))])
                : RuntimeHelpers.GetUninitializedObject(type);
        // Dictionaries must be tested first, since they are also collections, of key and value
        // pairs, and would otherwise take the second branch. Either way a single entry is added
        // through the interface, which works even where the type implements Add explicitly.
        if (type.IsGenericType && type.GetInterface("IDictionary`2") is { } map)
            map.GetMethod("Add")!.Invoke(value, [.. map.GenericTypeArguments.Select(argument => Sample(argument, depth + 1))]);
        else if (type.IsGenericType && type.GetInterface("ICollection`1") is { } list)
            list.GetMethod("Add")!.Invoke(value, [Sample(list.GenericTypeArguments[0], depth + 1)]);
        else
            Fill(value, depth);
        return value;
    }

    /// <summary>
    /// Sets the public instance fields and properties that can be written. Read-only fields and
    /// properties without a public setter keep what the constructor gave them, and indexers are
    /// passed over because setting one needs an index. A struct arrives boxed, so the changes stay
    /// in the box that Filled returns.
    /// </summary>
    static void Fill(object value, int depth)
    {
        foreach (var member in value.GetType().GetMembers(BindingFlags.Instance | BindingFlags.Public))
        {
            if (member is FieldInfo { IsInitOnly: false } field)
                field.SetValue(value, Sample(field.FieldType, depth + 1));
            else if (member is PropertyInfo { SetMethod.IsPublic: true } property && property.GetIndexParameters().Length == 0)
                property.SetValue(value, Sample(property.PropertyType, depth + 1));
        }
    }
}
