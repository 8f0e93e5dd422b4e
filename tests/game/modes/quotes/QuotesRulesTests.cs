/*
 * Checks two rules of the quotes without starting the game: which levels may be entered, and how
 * levels are grouped into sections with gifts.
 */
namespace Quillory.Tests;

public class QuotesRulesTests
{
    /// <summary>
    /// Each five quotes need ten more crosswords, so level 20 needs 40 and level 21 needs 50. With
    /// 39 crosswords and 15 quotes even the next level, 16, is locked, so asking for 26 names the
    /// 40 that 16 needs and sends the player back. No level at all means that the quotes are
    /// finished.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 1, null, false)]
    [InlineData(30, 0, 2, "Complete Level 1 To Enter", false)]
    [InlineData(30, 0, 20, "Complete Regular Mode Level 40 To Unlock", false)]
    [InlineData(30, 0, 21, "Complete Regular Mode Level 50 To Unlock", false)]
    [InlineData(39, 15, 15, null, false)]
    [InlineData(39, 15, 26, "Complete level 40 in regular mode to unlock new levels.", true)]
    [InlineData(40, 15, 16, null, false)]
    [InlineData(40, 15, null, "Quotes trip completed! Back to regular mode.", true)]
    public void QuotesOpenInOrderAsFarAsTheCrosswordsAllow(int crosswords, int quotes, int? level, string? message, bool sendsBack) =>
        Assert.Equal(
            message is null ? null : new QuotesRefusal(message, sendsBack),
            new QuotesProgress(crosswords, quotes, quotes + 1, LevelsPerCategory: 5, NeedLevels: 10).Refuse(level));

    /// <summary>
    /// A gift repeats the number of its section's last level, as in "5 5". The last section gets
    /// none even when it is full, as 6 to 10 shows.
    /// </summary>
    [Theory]
    [InlineData(12, "1 2 3 4 5 5/6 7 8 9 10 10/11 12")]
    [InlineData(10, "1 2 3 4 5 5/6 7 8 9 10")]
    public void EverySectionButTheLastEndsInAGift(int levels, string expected)
    {
        var sections = QuotesTrail.Sections([.. Enumerable.Range(1, levels).Select(number => new LevelData { GameLevelNumber = number })]);

        Assert.Equal(expected, string.Join("/", sections.Select(slots => string.Join(" ", slots.Select(level => level.GameLevelNumber)))));
    }
}
