namespace Lexora.Content;

/// <summary>Makes the normal and the daily crosswords. No two of the boards that one maker returns are the same.</summary>
public sealed class CrosswordMaker(Vocabulary vocabulary, IReadOnlyList<Wheel> wheels, Random random)
{
    public const int FirstCoinLevel = 10;

    // When choosing among a wheel's words, one more letter makes up for being nearly three times as rare.
    const double LetterWorth = 1;
    const double WordJitter = 1.2;

    readonly HashSet<string> boards = [];

    /// <param name="openingKeywords">The hand-picked wheels of the first levels.</param>
    public List<CrosswordLevel> MakeNormal(int count, IReadOnlyList<string> openingKeywords)
    {
        var picker = new WheelPicker(vocabulary, wheels, random);
        var levels = new List<CrosswordLevel>();
        var nextCoinLevel = FirstCoinLevel;
        for (var id = 1; id <= count; id++)
        {
            var difficulty = Difficulty.OfLevel(id, random);
            var choices = id <= openingKeywords.Count ? [WheelOf(openingKeywords[id - 1])] : picker.Suggest(difficulty);
            var level = Make(id, choices, difficulty.Words);
            if (id >= nextCoinLevel && WithCoins(level) is { } paying)
            {
                level = paying;
                nextCoinLevel = id + random.Next(3, 8);
            }

            picker.Record(level);
            levels.Add(level);
        }

        return levels;
    }

    public List<CrosswordLevel> MakeDaily(int count)
    {
        var picker = new WheelPicker(vocabulary, wheels, random);
        var levels = new List<CrosswordLevel>();
        for (var id = 1; id <= count; id++)
        {
            var difficulty = Difficulty.OfDaily(random);
            levels.Add(Make(id, picker.Suggest(difficulty), difficulty.Words));
            picker.Record(levels[^1]);
        }

        return levels;
    }

    /// <summary>The wheel's letters in an order that gives no word away, whichever way round it is read.</summary>
    public static string Scramble(Wheel wheel, Random random)
    {
        // Every order of three letters spells the keyword one way round or the other, so the search has to end.
        const int attempts = 20;
        var keywords = wheel.Words.Where(word => word.Length == wheel.Key.Length).ToList();
        return Enumerable.Range(0, attempts).Select(_ => string.Concat(wheel.Key.OrderBy(_ => random.Next())))
            .OrderBy(keywords.Contains)
            .ThenBy(order => keywords.Count(word => RunsRound(order, word) || RunsRound(order, Letters.Reversed(word))))
            .First();

        static bool RunsRound(string order, string word) => (order + order).Contains(word);
    }

    Wheel WheelOf(string keyword) => wheels.FirstOrDefault(wheel => wheel.Key == Letters.Sorted(keyword)) is { } wheel
        ? wheel with { Keyword = keyword }
        : throw new InvalidDataException($"{keyword} cannot be the keyword of a wheel");

    CrosswordLevel Make(int id, IEnumerable<Wheel> choices, int wordCount) =>
        choices.Select(wheel => BoardBuilder.Build(id, Scramble(wheel, random), ChooseWords(wheel, wordCount), random))
            .FirstOrDefault(level => level is not null && level.IsCompact() && boards.Add(level.BoardKey()))
        ?? throw new InvalidDataException($"No wheel makes a board of {wordCount} words for level {id}");

    List<string> ChooseWords(Wheel wheel, int count)
    {
        const int rankOfAnyCommonWord = 500;
        var others = wheel.Words.OrderBy(word =>
            Math.Log(rankOfAnyCommonWord + vocabulary.Rank(word)) - LetterWorth * word.Length + WordJitter * random.NextDouble());
        return [.. wheel.Commonest(count).Prepend(wheel.Keyword).Concat(others).Distinct().Take(count)];
    }

    // The coins reward the rarest word that has room for a few.
    CrosswordLevel? WithCoins(CrosswordLevel level)
    {
        var chosen = level.Words.Where(word => level.UncrossedLetters(word).Count() >= 2).MaxBy(word => vocabulary.Rank(word.Text));
        if (chosen is null)
            return null;

        var paying = chosen with { PaysCoins = 1, Coins = [.. level.UncrossedLetters(chosen)] };
        return level with { Words = [.. level.Words.Select(word => word == chosen ? paying : word)] };
    }
}
