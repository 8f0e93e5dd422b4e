/*
 * Tests the rules of the grid on boards drawn as text: how letters fall and columns close, which
 * words can be selected, how lines snap, which letter a hint gives, and how boards and word lists
 * are sized. Boards.Parse puts the bottom row at index 0, so cell 0,0 is the lower left corner,
 * though a picture begins with the top row. The hint tests call the rules repeatedly on the same
 * dictionary, as each call records there what it gave.
 */
namespace Quillory.Tests;

public class GridRulesTests : GameTest
{
    /// <summary>
    /// In .aCATb.. there is one free column to the left and two to the right, so the a moves right
    /// to meet the b. With equal room, as in .aCATb., the b moves left.
    /// </summary>
    [Theory]
    [InlineData("ab./CAT/def", ".../ab./def")]
    [InlineData(".a./.T./.A./bCd", ".../.../.../bad")]
    [InlineData("CAT/abc", ".../abc")]
    [InlineData(".T.b/.A.c/aCde", "..b./..c./ade.")]
    [InlineData(".aCATb.", ".ab....")]
    [InlineData(".aCATb..", "....ab..")]
    [InlineData("..c../aCATb", "...../acb..")]
    [InlineData("CATa", "...a")]
    [InlineData("CAT", "...")]
    public void LettersDropAndColumnsCloseTowardsTheRoomierSide(string before, string after)
    {
        // The second board has only the letters of CAT taken out. Playing the returned moves on it
        // must lead to the same picture, which proves that the moves are complete and in a usable
        // order.
        var (board, replay) = (Boards.Parse(before), Boards.Parse(before.Replace('C', '.').Replace('A', '.').Replace('T', '.')));

        var (drops, shifts) = BoardGravity.RepositionTiles(board, [.. Boards.Scan(before, "CAT")[0].Cells]);

        // The drops come before the shifts, since a shift starts from where a letter has landed. A
        // move to its own cell would empty that cell.
        foreach (var (from, to) in drops.Concat(shifts))
            (replay.board[to.Row][to.Col], replay.board[from.Row][from.Col]) = (replay.LetterAt(from), BoardData.Empty);
        Assert.Equal((after, after), (board.Picture(), replay.Picture()));
    }

    /// <summary>
    /// Words may run backwards or downwards, but not aslant or across a gap, and a single letter is
    /// no word. Where CAT lies in two rows, the lower one is taken.
    /// </summary>
    [Theory]
    [InlineData("xTAC", "CAT", "CAT 0,3 0,1")]
    [InlineData("C../A../TOP", "CAT TOP", "TOP 0,0 0,2; CAT 2,0 0,0")]
    [InlineData("CAT/CAT", "CAT", "CAT 0,0 0,2")]
    [InlineData("CAT", "TAC CAT", "CAT 0,0 0,2")]
    [InlineData("CATS", "CATS CAT", "CAT 0,0 0,2")]
    [InlineData("..T/.Ax/Cxx", "CAT", "")]
    [InlineData("C.AT/xxxx", "CAT C", "")]
    public void AWordIsSelectableAtItsFirstStraightPlace(string board, string words, string expected) =>
        Assert.Equal(expected, string.Join("; ",
            Boards.Scan(board, words).Select(place => $"{place.word} {Text(place.Cells.First())} {Text(place.Cells.Last())}")));

    [Theory]
    [InlineData("xTxAC", "CAT 0,0 0,1 0,2", "CATxx")]
    [InlineData("OTxxxx/xxxxxx/TOxxxx", "TOOT 0,2 0,3 0,4 0,5", "xxxxxx/xxxxxx/xxTOOT")]
    [InlineData("xAxx", "CAT 0,1 0,2 0,3", "xxAx")]
    [InlineData("..../CATx", "CAT 1,0 1,1 1,2", "..../CATx")]
    [InlineData("xxExxx/xxSxxx/UQIPxx", "USE 0,3 1,3 2,3; QUIP 0,2 0,3 0,4 0,5", "xxxExx/xxxSxx/xxQUIP")]
    public void GuideWordsTakeTheirCellsByExchangingLettersAndSkipWhatTheBoardLacks(string before, string words, string after)
    {
        var board = Boards.Parse(before);
        static (int, int) Cell(string text) => text.Split(',') is [var row, var col] ? (int.Parse(row), int.Parse(col)) : default;
        var wordCells = words.Split("; ").Select(word => word.Split(' '))
            .ToDictionary(parts => parts[0], parts => parts[1..].Select(Cell).ToList());

        // In xAxx only the A of CAT is present, so it changes places with the x in its cell and
        // the other two cells are left alone. Target cells that are empty are not filled either.
        DailyGuideWords.SwapGridTile(board, wordCells);

        Assert.Equal(after, board.Picture());
    }

    /// <summary>
    /// The longer side decides the axis, and equal sides, as in 2 and 2, go along the row.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "0,0 1,0 2,0")]
    [InlineData(2, 2, "0,0 0,1 0,2")]
    [InlineData(-1, -2, "0,0 0,-1 0,-2")]
    [InlineData(0, 0, "0,0")]
    public void ASlantingLineSnapsToAnAxis(int row, int col, string cells) =>
        Assert.Equal(cells, string.Join(' ', GridGeometry.Line((0, 0), (row, col)).Select(Text)));

    [Fact]
    public void TheLetterHintFinishesABegunWordBeforeItBeginsAnother()
    {
        var words = Boards.Scan("DOG/CAT", "CAT DOG");
        var hints = new Dictionary<string, int> { ["DOG"] = 0 };

        // DOG already shows index 0, so it is completed first; after CAT there is nothing left,
        // and the sixth call gives an empty text.
        var given = Enumerable.Range(0, 6).Select(_ => Text(GridHints.SelectHint(RewardType.LetterHintTool, words, hints)));

        Assert.Equal(["DOG1", "DOG2", "CAT0", "CAT1", "CAT2", ""], given);
    }

    [Fact]
    public void TheSearchBeginsHighestFillsGapsAndStopsAtAWordShownWhole()
    {
        var words = Boards.Scan("D.../O.../GCAT", "CAT DOG");
        Dictionary<string, HashSet<int>> hints = [];
        string Search() => Text(GridHints.SelectHintSearchTool(RewardType.SearchTool, words, hints));

        Assert.Equal("DOG0", Search());
        // The D at (2, 0) is already shown and (1, 1) belongs to no word, so only the O at (1, 0)
        // is a new clue.
        var (crossed, clues) = GridHints.UncoverClues([(2, 0), (1, 0), (1, 1)], words, hints);

        Assert.Equal(("DOG", "1,0"), (crossed?.word, Text(Assert.Single(clues))));
        // The O has just been uncovered, so the search goes on with the G. After that DOG is whole
        // and the search gives nothing, though CAT is still hidden.
        Assert.Equal(["DOG2", ""], [Search(), Search()]);
    }

    [Theory]
    [InlineData(true, "6x6 1, 7x7 2, 8x7 3, 8x8 4, 8x8 5")]
    [InlineData(false, "6x5 1, 6x6 2, 7x6 3, 7x7 4, 8x7 5, 8x8 6, 8x8 7")]
    public void RetriesGrowTheBoardUpToTwiceTheLongestWord(bool isFirstBoard, string expected)
    {
        var level = Boards.Level(1, "PONY");
        var request = new CreateBoardEntity { IsFirstTime = isFirstBoard, LevelData = level, Words = ["PONY"], Rows = 5, Cols = 5 };

        // The same request grows from step to step, so the order matters. At 8x8, twice the four
        // letters of PONY, the size stays but the time-out still rises.
        Assert.All(expected.Split(", "), step =>
        {
            BoardSize.Enlarge(request, new(900));
            Assert.Equal(step, $"{request.Rows}x{request.Cols} {request.TimeOut}");
        });
    }

    [Fact]
    public void TheWordListWrapsWhenTheNextWordWouldNotFit()
    {
        var rows = new TileSizeInfo(12, 60, 15, 5, 1).Wrap(["AAAA", "BBBB", "CCCC", "DDDD", "EEEE"], 497);

        Assert.Equal(["AAAA BBBB", "CCCC", "DDDD", "EEEE"], rows.Select(row => string.Join(' ', row)));
    }

    static string Text((int Row, int Col) cell) => $"{cell.Row},{cell.Col}";

    static string Text((SelectableWord Word, int Index)? hint) => $"{hint?.Word.word}{hint?.Index}";
}
