/*
 * Checks how the main crossword levels are loaded, replaced and restored. The constructor ships
 * two files with groups of 3, 4 and 5 levels, twelve in all, and most tests compare against that
 * number. A test may then add a download or spare levels, start a handler, and look at its levels,
 * reports and events. Passing one handler to Start creates the next from its progress, which shows
 * what survives a new run.
 */
namespace Quillory.Tests;

public class CrossGameNormalHandlerTests : NumberedSourceTests<CrossGameNormalHandler>
{
    public CrossGameNormalHandlerTests()
    {
        Ship("Cross/Normal/Word_1", Crosswords(3, 4));
        Ship("Cross/Normal/Word_3", Crosswords(5));
    }

    protected override int Passed { set => Player.PassedLevel = value; }

    [Fact]
    public void EachGroupIsAChapterUnlessGroupedByFile()
    {
        var source = Start<CrossGameNormalHandler>();
        Assert.Equal(
            [("CHAPTER 1", 1, 3), ("CHAPTER 2", 4, 7), ("CHAPTER 3", 8, 12)],
            source.GetAllLevels().Select(pack => (pack.PackName, pack.StartLevelNumber, pack.EndLevelNumber)));
        Assert.Equal((1, 2, 0, 1, 2, 2), Place(source.LevelDictionary[5]));

        // Loading again on the same handler replaces the earlier chapters. Grouped by file, the
        // chapter takes its number from the file name, so Word_3 becomes CHAPTER 3 although it is
        // the second.
        source.LoadLevelDataForThreeLevelStructure(source.ReadLevelFiles()!);
        NextFrame();
        Assert.Equal(["CHAPTER 1", "CHAPTER 3"], source.GetAllLevels().Select(pack => pack.PackName));
        Assert.Equal((0, 2, 1, 1, 5, 2), Place(source.LevelDictionary[5]));
    }

    [Fact]
    public void ADownloadReplacesTheBuiltInFileOfItsName()
    {
        // The single level replaces the five of Word_3, giving 3 + 4 + 1 = 8. Extra matches no
        // built-in file, so its unreadable text is neither used nor reported.
        Download("Cross/Normal/Word_3", Crosswords(1));
        Download("Cross/Normal/Extra", "not parsed");

        Assert.Equal(8, Start<CrossGameNormalHandler>().MaxLevelNumber);
        Assert.Equal("Word_3", Assert.Single(Events).Parameters["Files"]);
    }

    /// <summary>
    /// The rows go from unreadable text to levels that parse but can't be played. With "f":1, CAT
    /// would need a fourth column on a board of three. The huge start and the 90000 by 90000 board
    /// exceed what an int can hold once added or multiplied. TAT needs two Ts where the wheel has
    /// one, and CAT and TO want different letters in the same cell.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("[]")]
    [InlineData("""[{"a":"Empty","l":[]}]""")]
    [InlineData("""[{"l":[null]}]""")]
    [InlineData("""[{"l":[{"n":3,"o":3,"q":"CAT"}]}]""")]
    [InlineData("""[{"l":[{"n":3,"o":3,"q":"CAT","r":[{"c":"CAT","f":1}]}]}]""")]
    [InlineData("""[{"l":[{"n":3,"o":3,"q":"CAT","r":[{"c":"CAT","e":-1}]}]}]""")]
    [InlineData("""[{"l":[{"n":3,"o":3,"q":"CAT","r":[{"c":"CAT","f":2147483647}]}]}]""")]
    [InlineData("""[{"l":[{"n":90000,"o":90000,"q":"CAT","r":[{"c":"CAT"}]}]}]""")]
    [InlineData("""[{"l":[{"n":4,"o":4,"q":"CAT","r":[{"c":"ZZZZ"}]}]}]""")]
    [InlineData("""[{"l":[{"n":3,"o":3,"q":"CAT","r":[{"c":"TAT"}]}]}]""")]
    [InlineData("""[{"l":[{"n":3,"o":3,"q":"CATO","r":[{"c":"CAT"},{"c":"TO","d":1}]}]}]""")]
    [InlineData("""[{"l":[{"n":3,"o":3,"q":"ABCDEFGHIJT","r":[{"c":"CAT"}]}]}]""")]
    [InlineData("""[{"l":[{"p":1,"q":"TAC","r":[{"c":"CAT"},{"c":"ACT"}]}]}]""")]
    [InlineData("""[{"l":[{"n":3,"o":3,"r":[{"c":"CAT"}]}]}]""")]
    [MemberData(nameof(EachFieldMistyped))]
    public void ABadDownloadIsReportedAndTheBuiltInFileUsed(string text)
    {
        Download("Cross/Normal/Word_1", text);

        // One bad level rejects the whole file, so the count returns to all twelve built-in
        // levels, and no event claims that a download was used.
        Assert.Equal(LevelCount, Start<CrossGameNormalHandler>().MaxLevelNumber);
        Assert.Contains("Word_1", Reports.Dequeue());
        Assert.Empty(Events);
    }

    /// <summary>One level, whose every field the game reads, given once in its own type.</summary>
    const string WellTyped = """
        [{"a":"A","l":[{"m":1,"n":3,"o":3,"p":0,"q":"ABCT",
        "r":[{"c":"CAT","d":0,"e":0,"f":0},{"c":"CAB","d":1,"e":0,"f":0,"g":1,"h":[2]}]}]}]
        """;

    /// <summary>
    /// The second word is the one altered, because only it carries the fields "g" and "h".
    /// </summary>
    public static TheoryData<string> EachFieldMistyped =>
    [
        .. MistypedFields.Of<CrossLevelFileInfo>(WellTyped, file => file[0]!),
        .. MistypedFields.Of<CrossEntity>(WellTyped, file => file[0]!["l"]![0]!),
        .. MistypedFields.Of<CrossWordEntity>(WellTyped, file => file[0]!["l"]![0]!["r"]![1]!),
    ];

    /// <summary>
    /// Numbers in quotes, 0.0 for a whole number and a field given twice are all refused, even when
    /// the value would be the same. The row with [3] has the right type, but CAB only has letters 0
    /// to 2.
    /// </summary>
    [Theory]
    [InlineData("\"m\":1", "\"m\":\"1\"")]
    [InlineData("\"n\":3", "\"n\":\"3\"")]
    [InlineData("\"p\":0", "\"p\":0,\"p\":\"0\"")]
    [InlineData("\"d\":1", "\"d\":\"1\"")]
    [InlineData("\"e\":0,\"f\":0}", "\"e\":0,\"f\":0.0}")]
    [InlineData("\"g\":1", "\"g\":\"1\"")]
    [InlineData("[2]", "[\"2\"]")]
    [InlineData("[2]", "[3]")]
    [InlineData("\"a\":\"A\"", "\"a\":7")]
    [InlineData("\"q\":\"ABCT\"", "\"q\":\"ABCT\",\"q\":\"ABCT\"")]
    public void ADownloadWithAFieldOfAnotherTypeIsSetAsideAndTheBuiltInFileUsed(string field, string mistyped)
    {
        var path = $"{ResPath.DownLoadLevelDataPath}Cross/Normal/Word_1.json";
        Download("Cross/Normal/Word_1", WellTyped);
        // The unaltered text must be accepted first, giving 1 + 5 = 6 levels. This proves that the
        // later refusal comes from the one changed field.
        Assert.Equal(6, Start<CrossGameNormalHandler>().MaxLevelNumber);

        Download("Cross/Normal/Word_1", WellTyped.Replace(field, mistyped));
        Assert.Equal(LevelCount, Start<CrossGameNormalHandler>().MaxLevelNumber);
        Assert.Contains("Word_1", Reports.Dequeue());
        // The refused file is moved away with its text unchanged, so the next start won't meet it
        // again.
        Assert.False(File.Exists(path));
        Assert.Equal(WellTyped.Replace(field, mistyped), File.ReadAllText(RefusedFiles.PathFor(path)));
    }

    /// <summary>
    /// These sit just inside the limits: a board exactly as long as its word, a wheel with both Ts
    /// of TAT, and a wheel of nine letters. The lower-case word also shows that case doesn't
    /// matter.
    /// </summary>
    [Theory]
    [InlineData("""[{"l":[{"n":1,"o":3,"q":"TAT","r":[{"c":"TAT"}]}]}]""")]
    [InlineData("""[{"l":[{"n":1,"o":3,"q":"CATXXXXXX","r":[{"c":"cat"}]}]}]""")]
    public void ADownloadAtTheLimitsOfTheWheelIsUsed(string text)
    {
        Download("Cross/Normal/Word_1", text);

        Assert.Equal(6, Start<CrossGameNormalHandler>().MaxLevelNumber);
    }

    [Fact]
    public void ABrokenBuiltInFileFailsTheLoadAndASecondTryStartsOver()
    {
        var source = new CrossGameNormalHandler();
        Assert.False(source.LoadLevelData(new() { ["Word_1"] = Crosswords(2), ["Word_2"] = "{" }));
        NextFrame();
        Assert.False(source.LoadLevelsCompleted);
        Assert.Equal("加载[Cross-Normal]关卡数据", Reports.Dequeue());

        Assert.True(source.LoadLevelData(new() { ["Word_1"] = Crosswords(2) }));
        NextFrame();
        // Word_1 was readable in the failed try too, so a pack left over from it would make two
        // here.
        Assert.Single(source.PackInfos);
    }

    [Fact]
    public void BeesCoinsComeBackWithTheProgress()
    {
        var source = Start<CrossGameNormalHandler>();
        // The coins are written only to the saved data. The new handler has to copy them into the
        // level's word when the level is played.
        Play(source, 1).levelSaveData.CoinIndices["CAB"] = [1, 2];

        Assert.Equal([1, 2], Play(Start(source), 1).levelData.GetLevelWordData("CAB")!.CoinIndices);
    }

    /// <summary>
    /// The rows change the board size, the place of a word, and a word itself. Any of these would
    /// make the saved letters point at the wrong cells.
    /// </summary>
    [Theory]
    [InlineData("\"n\":3", "\"n\":4")]
    [InlineData("\"d\":1,\"e\":0,\"f\":0", "\"d\":0,\"e\":2,\"f\":0")]
    [InlineData("CAT", "CAB")]
    public void ProgressOnALevelThatHasSinceChangedIsDropped(string before, string after)
    {
        var source = Start<CrossGameNormalHandler>();
        Play(source, 1, "CAT");
        Download("Cross/Normal/Word_1", Crosswords(3, 4).Replace(before, after));

        Assert.False(Play(Start(source), 1).HasFoundLevelWords());
    }

    [Fact]
    public void UnreadableProgressIsReportedAndIgnored()
    {
        var source = new CrossGameNormalHandler();
        var progress = new Dictionary<string, object?> { ["LetterHints"] = "CAT:x" };

        // Bad progress doesn't fail the load, but it is dropped as a whole, so the next save holds
        // neither the level id nor the level data.
        Assert.True(source.LoadData(new() { ["Cross_Normal_LevelId"] = 1, ["Cross_Normal_LevelData"] = progress }));
        Assert.Equal("解析存档数据(Cross_Normal)", Reports.Dequeue());
        Assert.Equal(["Cross_Normal_BackupStartLevel"], source.GetSaveData().Keys);
    }

    [Fact]
    public void BackupLevelsAreLaidOutOnTheBoardsThatTheyFit()
    {
        // The switch and the spare file must be in place before Start, because levels are replaced
        // during loading.
        ConfigHelper.Instance.UseBackupLevel = true;
        Ship("Backup/Cross/Normal/Spare", """
            [{"l":[{"m":4,"q":"DGO","r":["dog","god"]}, {"m":5,"q":"DGO","r":["dog","god"]},
                   {"m":6,"q":"DGOS","r":["dogs"]}, {"m":7,"q":"DGO","r":["dog"]}, {"m":99,"q":"DGO","r":["dog"]}]}]
            """);
        Passed = 2;

        var source = Start<CrossGameNormalHandler>();
        // With two levels passed, replacement begins at 5, so 4 keeps its own words. Level 6 does
        // too, since DOGS is too long for a board of three by three, and 99 is beyond the last
        // level.
        Assert.Equal([5, 7], source.LevelDictionary.Keys.Where(number => source.LevelDictionary[number].Letters == "DGO"));
        Assert.True(source.LevelDictionary[6].IsWordInLevel("CAT"));
        Assert.Equal("5-7", Assert.Single(Events).ThirdCategory);
        CrosswordLayoutTests.AssertIsCrossword(source.LevelDictionary[5].Words, 3, 3);

        // Later runs replace the same levels, even one that was prepared from its first words while loading went on.
        Passed = 4;
        Play(source, 5, "DOG");
        var later = new CrossGameNormalHandler();
        later.AfterLoadLevelPackN += _ => later.SetNextLevelIndices();
        // The saved progress has to be loaded before the levels, so that the found word and the
        // earlier replacement are known when level 5 is prepared.
        later.LoadData(source.GetSaveData());
        later.LoadLevelData(later.ReadLevelFiles()!);
        NextFrame();
        Assert.True(later.CurrentActiveLevel!.IsFoundLevelWord("DOG"));
        Assert.Single(Events);
    }
}
