namespace Quillory;

/// <summary>How a secret word and its reward are picked. A window is the wheels of the coming levels, in order.</summary>
public static class SecretWordChoice
{
    const string LogTag = nameof(SecretWordsManager);
    const int MostLettersPerLevel = 2;
    const int EasyWords = 5;

    /// <summary>The distinct letters of one word, or of several together.</summary>
    public static HashSet<char> GetLetters(params IEnumerable<string> words) => [.. string.Concat(words)];

    /// <summary>The words that the current wheel can start and the window can finish.</summary>
    public static List<string> Candidates(IEnumerable<string> words, string wheel, IEnumerable<string> window)
    {
        var available = GetLetters(window);
        return [.. words.Where(word => word.Any(wheel.Contains) && word.All(available.Contains))];
    }

    /// <summary>How many wheels it takes to collect the word; none when one of them would give too much of it away.</summary>
    public static int? LevelsNeeded(string word, IEnumerable<string> window)
    {
        var missing = GetLetters(word);
        foreach (var (index, wheel) in window.Index())
        {
            if (missing.RemoveWhere(wheel.Contains) > MostLettersPerLevel)
                return null;
            if (missing.Count == 0)
                return index + 1;
        }

        return null;
    }

    /// <summary>The first few words are the quickest to collect, and those of the second half the slowest.</summary>
    public static string Choose(IReadOnlyList<string> candidates, IReadOnlyList<string> window, int foundTotal, int maxWords)
    {
        var paced = candidates.Select(word => (Word: word, Levels: LevelsNeeded(word, window)))
            .Where(each => each.Levels > 0).ToList();
        if (paced.Count == 0)
        {
            Log.Info(LogTag, $"不存在单关卡找到字母不超过2,选择秘密单词[{candidates[0]}]");
            return candidates[0];
        }

        Log.Info(LogTag, $"单关卡找到字母不超过2的秘密单词总数为{paced.Count}");
        var (chosen, rule) = foundTotal < EasyWords ? (paced.MinBy(each => each.Levels), "选择需要关卡数最少的秘密单词")
            : foundTotal > maxWords / 2 ? (paced.MaxBy(each => each.Levels), "选择需要关卡数最多的秘密单词")
            : (Rng.Pick(paced), "随机选择秘密单词");
        Log.Info(LogTag, $"{rule}[{chosen.Word}],需要关卡数:{chosen.Levels}");
        return chosen.Word;
    }

    public static (string Kind, int Amount) SelectReward() => RewardFor(Rng.Range(1, 10_000));

    public static (string Kind, int Amount) RewardFor(int draw) => draw switch
    {
        <= 1000 => (RewardType.Coin, 20),
        <= 5000 => (RewardType.LetterHintTool, 1),
        <= 8000 => (RewardType.TargetHintTool, 1),
        _ => (RewardType.MultiHintTool, 1),
    };
}
