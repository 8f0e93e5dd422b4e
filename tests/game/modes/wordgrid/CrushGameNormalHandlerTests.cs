/*
 * Tests the word grid's numbered levels: how chapter files become levels, when a download is
 * refused, when a saved board is restored and where backup levels go. The constructor ships
 * chapters of five and seven levels with an unreadable file between them, so a test that reads
 * levels also passes over a bad file. NumberedSourceTests supplies the shared cases and calls on
 * Passed and HalfPlay here.
 */
namespace Quillory.Tests;

public class CrushGameNormalHandlerTests : NumberedSourceTests<CrushGameNormalHandler>
{
    public CrushGameNormalHandlerTests()
    {
        Ship("Crush/Normal/Word_1", WordLists(3, 2));
        Ship("Crush/Normal/Word_2", "not a level file");
        Ship("Crush/Normal/Word_4", WordLists(7));
    }

    protected override int Passed { set => Player.PassedLevel = value; }

    [Fact]
    public void EachFileIsAChapterNamedByItsPlaceInTheLayout()
    {
        var source = Start<CrushGameNormalHandler>();

        Assert.Equal(["CHAPTER 1", "CHAPTER 4"], source.GetAllLevels().Select(pack => pack.PackName));
        // Word_1 holds 3 + 2 = 5 levels and Word_2 gives none, so level 6 is the first of Word_4.
        Assert.Equal((1, 3, 0, 0, 1, 1), Place(source.LevelDictionary[6]));
        Assert.Equal("Group 2", source.GetCategoryName(source.LevelDictionary[4]));
    }

    // A level whose every field the game reads, given once in its own type.
    const string WellTyped = """[{"a":"A","l":[{"m":1,"q":"Pets","r":["CAT","DOG"]}]}]""";

    public static TheoryData<string> EachFieldMistyped =>
        [.. MistypedFields.Of<CrushLevelFileInfo>(WellTyped, file => file[0]!), .. MistypedFields.Of<CrushWordEntity>(WellTyped, file => file[0]!["l"]![0]!)];

    [Theory]
    [InlineData("""[{"l":[{"q":"Pets","r":["A","DOG"]}]}]""")]
    [InlineData("""[{"l":[{"q":"Pets","r":["D\u0000G"]}]}]""")]
    [InlineData("""[{"l":[{"q":"Pets","r":["DOG",""]}]}]""")]
    [InlineData("""[{"l":[{"q":"Pets"}]}]""")]
    [InlineData("""[{"l":[{"q":true,"r":["CAT","DOG"]}]}]""")]
    [InlineData("""[{"l":[{"m":"1","q":"Pets","r":["CAT","DOG"]}]}]""")]
    [InlineData("""[{"l":[{"q":"Pets","r":["CAT","DOG"],"r":["CAT","DOG"]}]}]""")]
    [InlineData("""[{"a":5,"l":[{"q":"Pets","r":["CAT","DOG"]}]}]""")]
    [MemberData(nameof(EachFieldMistyped))]
    public void ABadDownloadIsReportedAndTheBuiltInFileUsed(string text)
    {
        Download("Crush/Normal/Word_1", text);

        Assert.Equal(LevelCount, Start<CrushGameNormalHandler>().MaxLevelNumber);
        Assert.Contains("Word_1", Reports.Dequeue());
    }

    [Fact]
    public void ADownloadWhoseEveryFieldIsInItsTypeServes()
    {
        Download("Crush/Normal/Word_1", WellTyped);
        // The download has one level where the built-in Word_1 has five, so the highest number
        // falls by four.
        Assert.Equal(LevelCount - 4, Start<CrushGameNormalHandler>().MaxLevelNumber);
    }

    /// <summary>
    /// With CAT found, the board must hold just the letters of DOGS in rows of equal length. GOD
    /// with S above passes in any order; the others lack the S, still hold CAT, or have a short
    /// upper row.
    /// </summary>
    [Theory]
    [InlineData("GOD", "S..", true)]
    [InlineData("GOD", "...", false)]
    [InlineData("DOGS", "CAT.", false)]
    [InlineData("DOG", "S", false)]
    public void ASavedBoardMustHoldTheUnfoundWords(string bottom, string top, bool restored)
    {
        var source = Start<CrushGameNormalHandler>();
        Play(source, 1, "CAT").levelSaveData.boardData = Board(bottom, top);

        var level = Play(Start(source), 1);
        Assert.Equal((restored, restored), (level.HasFoundLevelWords(), level.levelSaveData.boardData is not null));
    }

    [Fact]
    public void BackupLevelsStartThreeAboveThePassedLevelAndSpareTheLevelInPlay()
    {
        // The spare levels have cow for cat, so a level that knows COW is one that was replaced.
        Ship("Backup/Crush/Normal/Spare", WordLists(8).Replace("cat", "cow"));
        Passed = 2;
        var source = Start<CrushGameNormalHandler>();
        Play(source, 7);
        source.UseBackupLevels();

        // The first replaced level is 2 + 3 = 5, and 7 keeps its words because it has been begun.
        Assert.Equal([5, 6, 8], source.LevelDictionary.Keys.Where(number => source.LevelDictionary[number].IsWordInLevel("COW")));
        Assert.Equal(5, source.GetSaveData()["Crush_Normal_BackupStartLevel"]);
    }

    protected override void HalfPlay(CrushGameNormalHandler source, int number) =>
        Play(source, number, "CAT").levelSaveData.boardData = Board("DOGS");
}
