/*
 * Loads the level files that ship with the game, in place of the small ones other tests write, and
 * checks that the records can be opened. The data folder remains the empty temporary one. A second
 * test compares the backup crosswords with the levels built from them.
 */
namespace Quillory.Tests;

public class ShippedLevelsTests : LevelSourceTest
{
    public ShippedLevelsTests() => UseShippedFiles();

    [Theory]
    [InlineData(typeof(CrossGameNormalHandler), 5000)]
    [InlineData(typeof(CrossGameDailyPuzzleHandler), 600)]
    [InlineData(typeof(QuotesGameHandler), 300)]
    [InlineData(typeof(CrushGameNormalHandler), 500)]
    [InlineData(typeof(CrushGameDailyPuzzleHandler), 600)]
    public void EveryFileLoadsAndEveryLevelOpens(Type sourceType, int atLeast)
    {
        var source = (IGamePlay)Activator.CreateInstance(sourceType)!;
        var files = source.ReadLevelFiles()!;
        Assert.True(source.LoadLevelData(files));
        NextFrame();

        // Every level record has one list of answers, "r", except a quote, which has "b".
        var answersKey = source.Category == GameCategory.Quotes ? "\"b\":" : "\"r\":";
        // Counting keys in the raw text does not depend on the parser, so a record that it skipped
        // or numbered twice shows up as a difference in the next checks.
        var records = files.Values.Sum(text => text.AsSpan().Count(answersKey));
        Assert.InRange(records, atLeast, int.MaxValue);
        Assert.Equal(Enumerable.Range(1, records), source.LevelDictionary.Keys.Order());
        Assert.All(source.LevelDictionary.Values, level => Assert.NotEmpty(source.GetActiveLevel(level).FoundRemaingWords()));
    }

    [Fact]
    public void EveryBackupCrosswordFitsTheBoardOfItsLevel()
    {
        // Has to be set before Start, which reads and loads the level files.
        ConfigHelper.Instance.UseBackupLevel = true;
        var source = Start<CrossGameNormalHandler>();
        var backups = Assets.TextsIn("LevelFiles/Backup/Cross/Normal")
            .SelectMany(file => LevelFileParser.ParseWordLists(file.Text))
            .SelectMany(group => group.LevelDatas)
            .ToList();

        // Assert.All passes on an empty list, so this catches a folder in which nothing was found.
        Assert.NotEmpty(backups);
        Assert.All(backups, backup =>
        {
            var level = source.LevelDictionary[int.Parse(backup.Id)];
            Assert.Equal(backup.WordSet, level.WordSet);
            CrosswordLayoutTests.AssertIsCrossword(level.Words, level.BoardRows, level.BoardCols);
        });
    }
}
