namespace Lexora.Content;

/// <summary>The size of a crossword: letters on its wheel and words on its board.</summary>
public readonly record struct Difficulty(int Letters, int Words)
{
    public const int MostWords = 14;
    public const int FewestDailyWords = 8;

    // From each level on, wheel sizes repeat in a rhythm, so that a hard level is followed by a breather.
    static readonly (int From, int[] Letters)[] Rhythms =
    [
        (1, [3]),
        (4, [4]),
        (15, [5, 5, 4, 5]),
        (30, [5, 5, 5, 5, 4, 5, 5]),
        (60, [6, 5, 5, 6, 5]),
        (120, [6, 6, 5, 6, 6, 6, 5]),
        (300, [7, 6, 6, 7, 5, 6]),
        (600, [7, 6, 7, 7, 5, 6, 7, 6, 7]),
    ];

    // The level from which the fullest boards hold 2 words, 3 words and so on.
    static readonly int[] WordSteps = [1, 2, 7, 15, 28, 60, 110, 200, 300, 500, 800, 1300, 2000];

    public static int LettersAt(int level)
    {
        var (from, letters) = Rhythms.Last(rhythm => rhythm.From <= level);
        return letters[(level - from) % letters.Length];
    }

    public static Difficulty OfLevel(int level, Random random)
    {
        var letters = LettersAt(level);
        var fullest = Math.Min(1 + WordSteps.Count(from => from <= level), WordsThatSuit(letters));
        return new(letters, fullest - random.Next(fullest * 2 / 5));
    }

    public static Difficulty OfDaily(Random random)
    {
        var letters = random.Next(6, Wheel.MostLetters + 1);
        return new(letters, FewestDailyWords + random.Next(letters - 2));
    }

    static int WordsThatSuit(int letters) => letters switch
    {
        3 => 3,
        4 => 4,
        5 => 8,
        6 => 11,
        _ => MostWords,
    };
}
