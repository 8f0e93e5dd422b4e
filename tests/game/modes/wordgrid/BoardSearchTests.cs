/*
 * Tests the making of word grid boards: the search that places words, the working board's list of
 * possible starting placements, and the size asked for on a given panel. The local Create helper
 * wraps BoardSearch and gives null when no board is found, so each test says for itself what a
 * null means. AssertIsSound holds the rules of a good board, and the random test runs it over a
 * thousand samples.
 */
using CsCheck;

namespace Quillory.Tests;

public class BoardSearchTests
{
    [Fact]
    public void EveryBoardFoundIsSoundEvenAfterBackingOutOfDeadEnds()
    {
        // One to four words of two to five random letters, so many samples repeat letters and many
        // do not fit a small grid.
        var words = Gen.String[Gen.Char['A', 'Z'], 2, 5].List[1, 4];
        Gen.Select(words, Gen.Int[2, 6], Gen.Int[2, 6], Gen.Int[1, 1000]).Sample((list, rows, cols, seed) =>
        {
            // A null board is passed over, so this test says nothing about which words ought to
            // fit.
            if (Create(list, rows, cols, seed) is { } board)
            {
                Assert.True(board.rows <= rows && board.cols <= cols);
                AssertIsSound(board, list);
            }
        }, iter: 1000);
    }

    [Fact]
    public void TheSeedDecidesTheBoard()
    {
        // Two boards are compared by their serialized text, which makes equal content count as
        // equal.
        string Picture(int seed) => JSon.Serialize(Create(["BANTER", "TEASE", "QUIP", "JEST", "JOKE"], 7, 6, seed));

        Assert.Equal(Picture(5), Picture(5));
        Assert.NotEqual(Picture(5), Picture(6));
    }

    [Theory]
    [InlineData("", 3, 3, 0, 0)]
    [InlineData("WORD", 4, 4, 1, 4)]
    [InlineData("WORD", 4, 3, 4, 1)]
    [InlineData("WORD", 3, 3, null, null)]
    [InlineData("CAT DOG COW", 3, 3, 3, 3)]
    public void AWordLiesFlatIfItCanAndTheBoardIsTrimmed(string words, int rows, int cols, int? usedRows, int? usedCols)
    {
        // RemoveEmptyEntries turns the empty text into no words at all, which gives a 0 by 0 board
        // and not null.
        var board = Create([.. words.Split(' ', StringSplitOptions.RemoveEmptyEntries)], rows, cols, 1);
        Assert.Equal((usedRows, usedCols), (board?.rows, board?.cols));
    }

    [Fact]
    public void AColumnTakesOneUprightWordAndANewOneOpensOnlyBetweenTwoOthers()
    {
        var board = new WorkingBoard(3, 6);
        board.PlaceWordAt("AB", new(0, 0, WordPlacement.Type.Horizontal));
        board.PlaceWordAt("CD", new(0, 0, WordPlacement.Type.Vertical));

        Assert.Equal(
            [
                new(1, 0, WordPlacement.Type.Vertical),
                new(1, 0, WordPlacement.Type.ShiftRight),
                new(0, 0, WordPlacement.Type.Horizontal),
            ],
            board.GetPossibleStartingPlacements(3, false, out _));
    }

    [Theory]
    [InlineData(true, 900, 1000, 7, 6)]
    [InlineData(true, 1000, 900, 6, 7)]
    [InlineData(false, 900, 1000, 8, 6)]
    public void TheBoardAskedForFollowsThePanel(bool isFirstTime, float width, float height, int rows, int cols)
    {
        // Swapping the panel's width and height swaps 7x6 to 6x7, and a board that is not the
        // first gets one row more, 8x6.
        var level = new LevelData(new CrushWordEntity { r = ["BANTER", "TEASE", "QUIP", "JEST", "JOKE"] });
        Assert.Equal((rows, cols), BoardSize.CalculateSize(level, [.. level.WordSet], isFirstTime, 5, 5, new(width, height)));
    }

    /// <summary>All letters are there, no column has a gap, and the last word can be traced.</summary>
    static void AssertIsSound(BoardData board, List<string> words)
    {
        var columns = Enumerable.Range(0, board.cols).Select(c => string.Concat(board.board.Select(row => row[c]))).ToList();
        // Only the empty cells at the top of a column are trimmed, so a gap further down stays in
        // the list and breaks the equality.
        Assert.Equal(string.Concat(words).Order(), columns.SelectMany(column => column.TrimEnd(BoardData.Empty)).Order());
        Assert.DoesNotContain(columns, column => column[0] == BoardData.Empty);
        Assert.Contains(columns.Concat(board.board.Select(row => string.Concat(row))),
            line => line.Contains(words[^1]) || line.Contains(string.Concat(words[^1].Reverse())));
    }

    static BoardData? Create(List<string> words, int rows, int cols, int seed) =>
        new BoardSearch(new() { LevelData = new(), Words = words, Rows = rows, Cols = cols, Seed = seed }).Create(default);
}
