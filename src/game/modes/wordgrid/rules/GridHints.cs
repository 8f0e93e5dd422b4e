namespace Quillory;

/// <summary>Chooses the letter that a hint reveals, and notes it in the level's hint maps.</summary>
public static class GridHints
{
    const string LogTag = nameof(CrushGame);

    /// <summary>For the word list: goes on with a word that has been begun, else begins the first one.</summary>
    public static (SelectableWord Word, int Index)? SelectHint(
        string type, IReadOnlyList<SelectableWord> words, Dictionary<string, int> hintIndicies)
    {
        var choice = Choose(type, words, NextIndex, unhinted => unhinted.FirstOrDefault(), hintIndicies.ContainsKey);
        if (choice is var (chosen, index))
            hintIndicies[chosen.word] = index;
        return choice;

        int NextIndex(string word) => hintIndicies[word] + 1;
    }

    /// <summary>For the board: goes on with a word that has been begun, else begins the one whose first letter is highest.</summary>
    public static (SelectableWord Word, int Index)? SelectHintSearchTool(
        string type, IReadOnlyList<SelectableWord> words, Dictionary<string, HashSet<int>> hintIndicies)
    {
        var choice = Choose(type, words, NextIndex, unhinted => unhinted.MaxBy(word => word.CellOf(0).Row), hintIndicies.ContainsKey);
        if (choice is var (chosen, index))
            Mark(hintIndicies, chosen.word, index);
        return choice;

        int NextIndex(string word) => Enumerable.Range(0, word.Length + 1).First(i => !hintIndicies[word].Contains(i));
    }

    /// <summary>Marks the letters that a bonus word shares with the words on the board.</summary>
    /// <returns>The first word that it crosses, and the cells that were not marked before.</returns>
    public static (SelectableWord? Crossed, List<(int Row, int Col)> Cells) UncoverClues(
        IEnumerable<(int Row, int Col)> bonusCells, IReadOnlyList<SelectableWord> words, Dictionary<string, HashSet<int>> tileHints)
    {
        SelectableWord? first = null;
        var uncovered = new List<(int Row, int Col)>();
        foreach (var cell in bonusCells)
        {
            if (words.FirstOrDefault(word => word.Cells.Contains(cell)) is not { } crossed)
                continue;
            first ??= crossed;
            if (Mark(tileHints, crossed.word, crossed.Cells.ToList().IndexOf(cell)))
                uncovered.Add(cell);
        }

        return (first, uncovered);
    }

    static (SelectableWord, int)? Choose(string type, IReadOnlyList<SelectableWord> words, Func<string, int> nextIndex,
        Func<IEnumerable<SelectableWord>, SelectableWord?> pickNew, Func<string, bool> isBegun)
    {
        foreach (var begun in words.Where(word => isBegun(word.word)))
        {
            if (nextIndex(begun.word) is var index && index < begun.word.Length)
            {
                Log.Info(LogTag, $"继续提示单词:{begun.word},字母下标:{index}");
                return (begun, index);
            }

            // The search has shown this word whole, and the player is to trace it before asking for more.
            if (type == RewardType.SearchTool)
                return null;
        }

        var fresh = pickNew(words.Where(word => !isBegun(word.word)));
        Log.Info(LogTag, fresh is not null ? $"提示新的单词:{fresh.word},字母下标:0"
            : words.Count == 0 ? "界面无可选单词"
            : "界面单词都已经提示完了");
        return fresh is null ? null : (fresh, 0);
    }

    static bool Mark(Dictionary<string, HashSet<int>> tileHints, string word, int index)
    {
        tileHints.TryAdd(word, []);
        return tileHints[word].Add(index);
    }
}
