/*
 * Rebuilds a board from the cells that its words cover and compares it with what the level claims.
 * Check first makes sure that crossing words agree, then tests size, runs, connection and coins,
 * and returns the text of each broken rule. Runs and IsConnected work only on the set of covered
 * cells.
 */
namespace Lexora.Content;

/// <summary>What makes placed words a crossword board. It shares no logic with the builder, so as to catch its faults.</summary>
public static class BoardRules
{
    public static IEnumerable<string> Check(CrosswordLevel level)
    {
        // Two words that cross on the same letter give equal pairs, which Distinct merges. If
        // their letters differ, the cell stays in the list twice and fails the test below.
        // Returning there also spares Min, Max and First an empty set.
        var letters = level.Words.SelectMany(word => word.Cells().Zip(word.Text)).Distinct().ToList();
        if (letters.Count == 0 || !Rules.AreDistinct(letters.Select(letter => letter.First)))
            return ["the board must have words, which agree where they cross"];

        var cells = letters.Select(letter => letter.First).ToHashSet();
        // The last two numbers are one past the end: words over rows 0 to 4 and columns 0 to 6
        // give (0, 0, 5, 7), which fits a board of 5 rows and 7 columns.
        var extent = (cells.Min(cell => cell.Row), cells.Min(cell => cell.Column),
            cells.Max(cell => cell.Row) + 1, cells.Max(cell => cell.Column) + 1);
        // Compared in sorted order with the runs found on the board, so words that touch side by
        // side and form an unlisted run are caught.
        var answers = level.Words.Select(word => (word.CellAt(0), word.CellAt(word.Text.Length - 1)));
        return Rules.Broken(
            (level.Type == 0, "the type p must be 0"),
            (Math.Max(level.Rows, level.Columns) <= CrosswordLevel.LongestSide, "the board must be at most 11 by 11"),
            (extent == (0, 0, level.Rows, level.Columns), "the words must reach each edge of the board and not pass it"),
            (level.IsCompact(), "the board must be compact"),
            (Runs(cells).Order().SequenceEqual(answers.Order()), "every run of cells must be exactly one answer"),
            (IsConnected(cells), "the board must be connected"),
            (level.Words.Count(word => word.PaysCoins == 1) <= 1, "there must be at most one coin word"),
            (level.Words.All(word => word.PaysCoins == 1 == word.Coins?.Length > 0), "a coin word must have both g and h"),
            (level.Words.All(word => !(word.Coins ?? []).Except(level.UncrossedLetters(word)).Any()),
                "coins must lie on cells that no other word crosses"));
    }

    // The first and last cell of every line of two or more.
    static IEnumerable<((int, int), (int, int))> Runs(HashSet<(int Row, int Column)> cells) =>
        from first in cells
        from step in new[] { (Row: 0, Column: 1), (Row: 1, Column: 0) }
        where !cells.Contains((first.Row - step.Row, first.Column - step.Column))
        let last = Enumerable.Range(0, cells.Count)
            .Select(distance => (first.Row + distance * step.Row, first.Column + distance * step.Column))
            .TakeWhile(cells.Contains).Last()
        where last != first
        select (first, last);

    static bool IsConnected(HashSet<(int Row, int Column)> cells)
    {
        // A copy, because the search empties it.
        var unreached = cells.ToHashSet();
        Reach(cells.First().Row, cells.First().Column);
        return unreached.Count == 0;

        void Reach(int row, int column)
        {
            // Remove is false both for a cell off the words and for one already visited, which is
            // what ends the recursion.
            if (unreached.Remove((row, column)))
            {
                Reach(row - 1, column);
                Reach(row + 1, column);
                Reach(row, column - 1);
                Reach(row, column + 1);
            }
        }
    }
}
