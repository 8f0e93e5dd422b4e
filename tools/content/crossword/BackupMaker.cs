namespace Lexora.Content;

/// <summary>Makes backup levels: other wheels and words for the boards of a few early levels.</summary>
public static class BackupMaker
{
    const int FirstLevel = 41;
    const int Count = 12;

    public static List<WordListLevel> Make(IReadOnlyList<CrosswordLevel> levels, IEnumerable<Wheel> wheels, Random random)
    {
        // The levels that a player meets around the same time keep their letters to themselves.
        const int nearbyLevels = 300;
        var used = levels.Take(nearbyLevels).Select(level => Letters.Sorted(level.Wheel)).ToHashSet();
        var spare = wheels.Where(wheel => !used.Contains(wheel.Key)).ToList();
        return [.. levels.Skip(FirstLevel - 1).Select(level => Replace(level, spare, random)).OfType<WordListLevel>().Take(Count)];
    }

    static WordListLevel? Replace(CrosswordLevel level, List<Wheel> spare, Random random)
    {
        foreach (var wheel in spare.Where(wheel => wheel.Key.Length == level.Wheel.Length))
        {
            if (BoardFiller.Fill(level.Words, wheel.Words) is { } words && wheel.Commonest(words.Count).All(words.Contains))
            {
                spare.Remove(wheel);
                return new WordListLevel(level.Id, CrosswordMaker.Scramble(wheel, random), words);
            }
        }

        return null;
    }
}
