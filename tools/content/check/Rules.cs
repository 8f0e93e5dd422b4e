namespace Lexora.Content;

/// <summary>Lets a set of rules be written as a table.</summary>
static class Rules
{
    public static IEnumerable<string> Broken(params (bool Holds, string Rule)[] rules) =>
        rules.Where(rule => !rule.Holds).Select(rule => rule.Rule);

    public static bool AreDistinct<T>(IEnumerable<T> items) => items.All(new HashSet<T>().Add);
}
