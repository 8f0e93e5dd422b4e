/*
 * Checks the data behind a level, without a running game: words and board built from a record,
 * progress turned into its saved form and back, answers shared between parsed files, and coins on
 * words. Most tests start from the one small crossword below, whose crossing words and mixed case
 * bring out the rules on order and look-up.
 */
namespace Quillory.Tests;

public class LevelModelTests
{
    // TEAS across the top, EAT down from its E, and ate across the bottom through that T.
    const string Record = """
        {"m":7,"n":3,"o":4,"q":"TEAS","r":[{"c":"TEAS","g":1,"h":[2,3]},{"c":"EAT","d":1,"f":1},{"c":"ate","d":2,"e":2}]}
        """;

    /// <summary>
    /// xUnit makes a new instance for each test, so coins or words added in one do not reach the
    /// next.
    /// </summary>
    readonly LevelData level = new(JSon.Deserialize<CrossEntity>(Record)!);

    [Fact]
    public void ACrosswordRecordGivesSortedWordsAndABlankBoard()
    {
        Assert.Equal(["ate", "EAT", "TEAS"], level.Words.Select(word => word.Word));
        // This look-up wants the upper-case form, even for a word the record spells in lower case.
        // GetLevelWordData below also takes "teas".
        Assert.True(level.IsWordInLevel("ATE"));
        Assert.False(level.IsWordInLevel("ate"));
        Assert.Equal("ate", level.GetDisplayWord("ATE"));
        Assert.Equal([2, 3], level.GetLevelWordData("teas")!.CoinIndices);

        var board = new LevelSaveData(level, GameCategory.Cross).boardData!.board;
        // A space is a letter still to be found, and \0 a cell outside the words. In the middle
        // row just the A of EAT, in column 1, is a letter.
        Assert.Equal(["    ", "\0 \0\0", "   \0"], board.Select(row => string.Concat(row)).ToArray());
    }

    /// <summary>
    /// Cell (0, 1) is the second letter of TEAS and the first of EAT, and the shorter EAT wins. At
    /// (2, 1) EAT and ate are equally long, so the alphabet decides for ate. A cell without a word
    /// gives null and index 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "EAT", 0)]
    [InlineData(0, 3, "TEAS", 3)]
    [InlineData(1, 1, "EAT", 1)]
    [InlineData(2, 1, "ate", 1)]
    [InlineData(1, 0, null, 0)]
    public void ACellBelongsToTheShorterOrAlphabeticallyFirstWord(int row, int col, string? word, int index) =>
        Assert.Equal((word, index), (level.GetLevelWordData(row, col, out var letterIndex)?.Word, letterIndex));

    [Fact]
    public void AQuoteKeepsTheOrderOfItsBlanks()
    {
        var quote = new LevelData(new QuoteLevelData { a = "## and ##", b = "Hope,,joy", c = "Us" }, "3");
        Assert.Equal(["HOPE", "JOY"], quote.Words.Select(word => word.Word));
        Assert.Equal(("Hope", "Us", 4), (quote.GetDisplayWord("HOPE"), quote.Hint, quote.MaxWordLength));
    }

    [Fact]
    public void ProgressSurvivesItsSavedForm()
    {
        var active = new ActiveLevel(GameCategory.Cross, PlayMode.Normal, level) { CurrentScores = 6 };
        var progress = active.levelSaveData;
        active.FoundLevelWord("EAT");
        active.FoundBonusWord("SEA");
        progress.StartTimes = 2;
        progress.letterHints["TEAS"] = 1;
        progress.tileHints["TEAS"] = [0, 2];
        progress.CoinIndices["EAT"] = [1, 2];
        progress.boardData!.board[0][0] = 'T';

        var text = JSon.Serialize(progress.Save());
        var saved = JSon.Deserialize<Dictionary<string, object?>>(text)!;

        Assert.Equal(0.33f, active.Progress);
        Assert.Equal(("TEAS:1", "TEAS:0-2"), (saved["LetterHints"], saved["TileHints"]));
        Assert.StartsWith("""{"rows":3,"cols":4,"board":[["T"," "," "," "],["\u0000",""", (string)saved["BoardData"]!);
        // The fields were filled with values of their own above, so one that is saved but not read
        // back would make the two texts differ.
        Assert.Equal(text, JSon.Serialize(new LevelSaveData(saved).Save()));
    }

    [Fact]
    public void AnAnswerThatManyLevelsShareIsHeldOnce()
    {
        // Each file is parsed by its own call, so the sharing has to reach across calls, and from
        // crosswords to word lists.
        var crosswords = LevelFileParser.ParseCrosswords($$"""[{"a":"1","l":[{{Record}}]}]""")
            .Concat(LevelFileParser.ParseCrosswords($$"""[{"a":"2","l":[{{Record}}]}]"""));
        var lists = LevelFileParser.ParseWordLists("""[{"a":"1","l":[{"m":1,"q":"Q","r":["EAT","TEA"]},{"m":2,"q":"Q","r":["EAT"]}]}]""");

        var eats = crosswords.Concat(lists)
            .SelectMany(category => category.LevelDatas)
            .Select(level => level.GetLevelWordData("EAT")!.Word)
            .ToList();
        Assert.Equal(4, eats.Count);
        Assert.All(eats, eat => Assert.Same(eats[0], eat));
    }

    [Fact]
    public void CoinsAreAddedOnceAndACopyKeepsItsOwn()
    {
        var teas = level.GetLevelWordData("TEAS")!;
        var eat = level.GetLevelWordData("EAT")!;
        var copy = teas.Clone();

        // TEAS has coins on 2 and 3 already, so just 1 is added, at the end. The copy was taken
        // before this and must not follow.
        teas.AddCoins([1, 2, 3]);
        eat.AddCoins([2, 2]);

        Assert.Equal([2, 3, 1], teas.CoinIndices);
        Assert.Equal([2, 3], copy.CoinIndices);
        Assert.Equal([2], eat.CoinIndices);
    }

    /// <summary>
    /// int.MinValue has no positive counterpart, so a rule that merely flipped the sign would fail
    /// on it.
    /// </summary>
    [Theory]
    [InlineData(-40, -3, 0, 0)]
    [InlineData(int.MinValue, int.MinValue, 0, 0)]
    [InlineData(120, 2, 120, 2)]
    public void SavedPointsAndStartsAreNeverBelowZero(int points, int starts, int keptPoints, int keptStarts)
    {
        var progress = new LevelSaveData(new Dictionary<string, object?> { ["CurrentScores"] = points, ["StartTimes"] = starts });

        Assert.Equal((keptPoints, keptStarts), (progress.CurrentScores, progress.StartTimes));
    }
}
