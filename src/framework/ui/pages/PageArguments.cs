namespace Nimbro;

/// <summary>Typed reads from the argument arrays of pages, closed callbacks and events.</summary>
public static class PageArguments
{
    /// <summary>The argument at that position, or the type's default when it is missing or of another type.</summary>
    public static T? Arg<T>(this object?[]? args, int index) => args?.ElementAtOrDefault(index) is T value ? value : default;

    /// <summary>The argument at that position, or <paramref name="fallback"/> when it is missing or of another type.</summary>
    public static T Arg<T>(this object?[]? args, int index, T fallback) =>
        args?.ElementAtOrDefault(index) is T value ? value : fallback;
}
