using System.Reflection;

namespace Quillory.Tests;

/// <summary>
/// Which of the game's test methods this assembly runs. The stage and the singletons are process-wide, so the game's tests
/// run one after another within a process; the same tests are built into several assemblies, each of which runs its share
/// in a process of its own, side by side with the others.
/// </summary>
static class TestShard
{
    const string Key = "TestShard";

    static readonly (int Index, int Count) Share = Read(typeof(TestShard).Assembly);

    /// <summary>Whether this assembly runs the method, by a hash of its name that stays the same from run to run.</summary>
    public static bool Runs(string className, string methodName) =>
        Share.Count <= 1 || (int)(StableHash($"{className}.{methodName}") % (uint)Share.Count) == Share.Index;

    static (int Index, int Count) Read(Assembly assembly)
    {
        var value = assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(meta => meta.Key == Key)?.Value;
        if (value?.Split('/') is [var index, var count] && int.TryParse(index, out var i) && int.TryParse(count, out var n)
            && n > 0 && i > 0 && i <= n)
            return (i - 1, n);
        return (0, 1);
    }

    static uint StableHash(string text)
    {
        const uint OffsetBasis = 2166136261, Prime = 16777619;
        var hash = OffsetBasis;
        foreach (var c in text)
            hash = (hash ^ c) * Prime;
        return hash;
    }
}
