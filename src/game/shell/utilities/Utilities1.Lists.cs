namespace Quillory;

public static partial class Utilities1
{
    /// <summary>Whether the lists hold the same elements in any order. It removes from both each element that it matches.</summary>
    public static bool CompareLists<T>(List<T> list1, List<T> list2)
    {
        if (list1.Count != list2.Count)
            return false;
        for (var i = list1.Count - 1; i >= 0; i--)
        {
            if (list2.Remove(list1[i]))
                list1.RemoveAt(i);
        }

        return list1.Count == 0;
    }

    /// <summary>Removes the elements that <paramref name="func"/> accepts.</summary>
    public static void Filter<T>(List<T> list, Func<T, bool> func) => list.RemoveAll(item => func(item));

    public static List<TResult> Map<T, TResult>(List<T> list, Func<T, TResult> func) => list.ConvertAll(item => func(item));

    public static void PrintList<T>(List<T> list) => EngineLog.Info(string.Join(", ", list));
}
