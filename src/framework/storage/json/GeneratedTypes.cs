using System.Collections.Immutable;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Nimbro.Json;

/// <summary>The generated code of the assemblies that have added theirs, asked in the order added. Safe on any thread.</summary>
sealed class GeneratedTypes : IJsonTypeInfoResolver
{
    ImmutableArray<IJsonTypeInfoResolver> contexts = [];

    public void Add(IJsonTypeInfoResolver context) => ImmutableInterlocked.Update(ref contexts, all => all.Add(context));

    /// <summary>The types that the contexts were generated for, as their declarations name them.</summary>
    public IEnumerable<Type> Named => contexts.SelectMany(context => NamedBy(context.GetType()));

    public static IEnumerable<Type> NamedBy(Type context) => context.GetCustomAttributesData()
        .Where(attribute => attribute.AttributeType == typeof(JsonSerializableAttribute))
        .Select(attribute => attribute.ConstructorArguments[0].Value).OfType<Type>();

    public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
    {
        foreach (var context in contexts)
        {
            if (context.GetTypeInfo(type, options) is { } info)
                return info;
        }

        return null;
    }
}
