/*
 * Checks how the quotes handler numbers the levels from its shipped files and when saved progress
 * completes a level. The constructor ships files named 2, 3 and 10 with 7, 0 and 5 quotes, so the
 * order of the names as text would differ from their order as numbers.
 */
namespace Quillory.Tests;

public class QuotesGameHandlerTests : NumberedSourceTests<QuotesGameHandler>
{
    public QuotesGameHandlerTests()
    {
        Ship("Quotes/Normal/2", Quotes(7));
        Ship("Quotes/Normal/3", "[]");
        Ship("Quotes/Normal/10", Quotes(5));
    }

    protected override int Passed { set => Player.PassedQuoteLevelNum = value; }

    [Fact]
    public void FilesGoInNumericOrderAndAreCutIntoFives()
    {
        var levels = Start<QuotesGameHandler>().LevelDictionary;

        // File 2 gives levels 1 to 7, cut after 5 and 7, and file 10 gives 8 to 12. The empty file
        // uses up no number.
        Assert.Equal([5, 7, 12], levels.Keys.Where(number => levels[number].IsLastLevelInCategory));
        Assert.Equal((0, 2, 1, 1, 7, 2), Place(levels[7]));
        Assert.Equal(("8", (1, 3, 0, 0, 1, 1)), (levels[8].Id, Place(levels[8])));
    }

    [Fact]
    public void SavedProgressWithEveryWordCompletesTheLevelWhenItIsOpenedAndNoSooner()
    {
        var first = Start<QuotesGameHandler>();
        Assert.Empty(first.GetSaveData());
        Play(first, 1, "CAT", "DOGS");
        Assert.Equal(["QuotesBackupId", "QuotesBackupData"], first.GetSaveData().Keys);

        var view = new RecordingView();
        var later = Start(first);
        later.GameView = view;
        // Choosing the next level must not complete it. Only opening it does, here by Play without
        // any words.
        later.SetNextLevelIndices();
        Assert.Empty(view.Completed);

        Play(later, 1);
        Assert.Equal([1], view.Completed);
    }
}
