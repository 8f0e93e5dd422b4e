namespace Quillory;

/// <summary>The kinds of progress that quests count. Saved quests hold these numbers.</summary>
public static class TriggerId
{
    public const int Login = 0;
    public const int CollectCombos = 1;
    public const int CompleteLevels = 2;
    public const int WatchAd = 10;
    public const int WordLengthWithFive = 11;
    public const int WordStartWithITL = 12;
    public const int WordStartWithMOP = 13;
    public const int WordStartWithDGN = 14;
}
