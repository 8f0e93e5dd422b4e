/*
 * Fixes where each kind of level is stored and how many there are. LevelMaker generates to these
 * amounts and writes through these folders, whose item type decides whether a file holds boards,
 * word lists or sayings.
 */
namespace Lexora.Content;

/// <summary>The folders that the game reads levels from, and the amounts that it relies on.</summary>
public static class LevelFolders
{
    public const int CrosswordLevels = 5000;
    /// <summary>
    /// The 5000 levels form 275 groups, so each file gets 4 or 5 of them.
    /// </summary>
    public const int CrosswordFiles = 64;
    public const int DailyLevels = 600;
    public const int WordGridLevels = 500;
    public const int WordGridFiles = 100;
    public const int Sayings = 300;

    public static readonly LevelFolder<LevelGroup<CrosswordLevel>> Crossword = new("Cross/Normal", "Word_");
    public static readonly LevelFolder<LevelGroup<CrosswordLevel>> DailyCrossword = new("Cross/DailyChallenge", "Daily_");
    public static readonly LevelFolder<LevelGroup<WordListLevel>> BackupCrossword = new("Backup/Cross/Normal", "Backup_");
    public static readonly LevelFolder<Saying> Quotes = new("Quotes/Normal", "");
    public static readonly LevelFolder<LevelGroup<WordListLevel>> WordGrid = new("Crush/Normal", "Word_");
    public static readonly LevelFolder<LevelGroup<WordListLevel>> DailyWordGrid = new("Crush/DailyChallenge", "Daily_");
}
