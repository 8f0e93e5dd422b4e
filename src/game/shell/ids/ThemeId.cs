namespace Quillory;

/// <summary>Ids of theme elements.</summary>
public static class ThemeId
{
    public const string MainDailyPuzzleBackgroundCircle = "MainDailyPuzzleBackgroundCircle";
}
