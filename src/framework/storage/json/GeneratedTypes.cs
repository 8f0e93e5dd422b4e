using System.Collections.Immutable;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Nimbro.Json;

/// <summary>The generated code of the assemblies that have added theirs, asked in the order added. Safe on any thread.</summary>
sealed class GeneratedTypes : IJsonTypeInfoResolver
{
    ImmutableArray<IJsonTypeInfoResolver> contexts = [];

    public void Add(IJsonTypeInfoResolver context) => ImmutableInterlocked.Update(ref contexts, all => all.Add(context));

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
