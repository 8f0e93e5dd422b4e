/*
 * Checks that CrosswordLayout.Arrange turns a word list into a valid crossword, or into null when
 * it cannot. Valid layouts go through AssertIsCrossword, which rebuilds the board from the word
 * cells and reads the words back from it.
 */
namespace Quillory.Tests;

public class CrosswordLayoutTests
{
    [Theory]
    [InlineData("CAT", 3, 1)]
    [InlineData("TEAS SEAT EAT TEA SET", 6, 6)]
    [InlineData("PLANET PLANT PLANE PLATE LATE LANE TAPE PLAN PEN NET ANT TEN", 10, 10)]
    public void WordsBecomeTheSameCrosswordEveryTime(string list, int rows, int cols)
    {
        var words = list.Split(' ');
        var layout = CrosswordLayout.Arrange(words, rows, cols)!;

        Assert.Equal(words.Order(), layout.Select(word => word.Word).Order());
        AssertIsCrossword(layout, rows, cols);
        // The same words in reverse must give an equivalent layout, so the result may not depend
        // on the order of the input.
        Assert.Equivalent(layout, CrosswordLayout.Arrange(Enumerable.Reverse(words), rows, cols));
    }

    /// <summary>
    /// CAT and DOG share no letter, crossing CAT with ACT needs more than one row, and CATS is
    /// longer than either side of its board.
    /// </summary>
    [Theory]
    [InlineData("CAT DOG", 9, 9)]
    [InlineData("CAT ACT", 1, 9)]
    [InlineData("CATS", 3, 3)]
    public void WordsThatCannotCrossOrFitGiveNothing(string list, int rows, int cols) =>
        Assert.Null(CrosswordLayout.Arrange(list.Split(' '), rows, cols));

    /// <summary>Written onto the board, the runs of two or more letters are exactly the words.</summary>
    internal static void AssertIsCrossword(List<WordData> words, int rows, int cols)
    {
        var board = BoardData.CreateEmpty(rows, cols).board;
        foreach (var ((row, col), letter) in words.SelectMany(word => word.Cells.Zip(word.Word)))
            board[row][col] = letter;

        // Reading every row and column catches letters that clash at a crossing as well as
        // neighbours that form an unwanted run. Single letters are dropped, since a letter of a
        // word across is a run of one in its column.
        var columns = Enumerable.Range(0, cols).Select(col => string.Concat(board.Select(row => row[col])));
        var lines = board.Select(row => string.Concat(row)).Concat(columns);
        var runs = lines.SelectMany(line => line.Split(BoardData.Empty)).Where(run => run.Length > 1);
        Assert.Equal(words.Select(word => word.Word).Order(), runs.Order());
    }
}
