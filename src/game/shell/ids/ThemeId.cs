namespace Quillory;

/// <summary>Ids of theme elements.</summary>
public static class ThemeId
{
    public const string MainDailyPuzzleBackgroundCircle = "MainDailyPuzzleBackgroundCircle";

    /// <summary>Tints the light that turns behind a tool button.</summary>
    public const string QuotesGameColor = "QuotesGameColor";
}
