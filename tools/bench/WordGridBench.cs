/*
 * Reads the word lists of the normal and daily levels, generates ten boards for each level with
 * the seeds 1 to 10, and reports on speed, success and soundness. Generate sizes the board and
 * runs the search under its time-out, and IsSound then examines what was found. Run draws all
 * figures from one list of results, whose order matters: a level's ten boards stand next to each
 * other.
 */
using System.Diagnostics;
using Quillory;

namespace Lexora.Bench;

/// <summary>Generates the first board of every word-grid level as the game asks for it, checks it and times it.</summary>
static class WordGridBench
{
    const int BoardsPerLevel = 10;
    const double MedianLimitMs = 5;
    const double FirstTryShare = 0.99;

    public static void Run(Report report)
    {
        var levels = new[] { PlayMode.Normal, PlayMode.DailyChallenge }
            .SelectMany(mode => Assets.TextsIn($"{ResPath.LevelDataRootDir}{GameCategory.Crush}/{mode}"))
            .SelectMany(file => LevelFileParser.ParseWordLists(file.Text))
            .SelectMany(group => group.LevelDatas)
            .ToList();
        // The list is made at once because each pass over a lazy query would generate the boards
        // again.
        var runs = levels.SelectMany(level => Enumerable.Range(1, BoardsPerLevel).Select(seed => Generate(level, seed))).ToList();
        // The first board of the process also compiles the search; in the game the warm-up has done that on a worker.
        var first = runs[0].Milliseconds;
        var times = runs.Skip(1).Select(run => run.Milliseconds).Order().ToList();
        // For an even count this is the upper of the two middle times.
        var median = times[times.Count / 2];
        var share = runs.Average(run => run.Found ? 1.0 : 0);
        var unsound = runs.Count(run => run.Found && !run.Sound);
        // Chunk cuts the runs back into levels, which works only while each level adds exactly
        // BoardsPerLevel runs in a row. A level counts here when all ten of its seeds failed.
        var withoutBoard = runs.Chunk(BoardsPerLevel).Count(ofLevel => !ofLevel.Any(run => run.Found));
        report.Heading($"word grid: {levels.Count} levels, {BoardsPerLevel} boards each; the first, compiling, {first:F1} ms");
        report.Check("a board", $"median {median:F3} ms, slowest {times[^1]:F1} ms", $"{MedianLimitMs} ms", median < MedianLimitMs);
        report.Check("within the first time-out", $"{share:P2}", $"{FirstTryShare:P0}", share >= FirstTryShare);
        report.Check("faults", $"{unsound} unsound, {withoutBoard} without a board", "none", unsound + withoutBoard == 0);
    }

    static (double Milliseconds, bool Found, bool Sound) Generate(LevelData level, int seed)
    {
        var words = level.Words.Select(word => word.Word).OrderByDescending(word => word.Length).ToList();
        const int least = BoardSize.FirstBoardMinimum;
        var (rows, cols) = BoardSize.CalculateSize(level, words, true, least, least, GridHandler.PanelSize);
        var request = new CreateBoardEntity { LevelData = level, Words = words, Rows = rows, Cols = cols, Seed = seed };
        using var timeOut = new CancellationTokenSource(TimeSpan.FromSeconds(request.TimeOut));
        var watch = Stopwatch.StartNew();
        var board = new BoardSearch(request).Create(timeOut.Token);
        // A null board counts as not found, and its time still enters the median and the slowest.
        return (watch.Elapsed.TotalMilliseconds, board is not null, board is not null && IsSound(board, words));
    }

    /// <summary>All letters are there, no column has a gap, and a word can be traced.</summary>
    static bool IsSound(BoardData board, List<string> words)
    {
        // Only the empty cells at the end of a column are trimmed. One with a letter after it
        // stays in the text and makes the comparison of letters below fail, which is how a gap is
        // noticed.
        var columns = Enumerable.Range(0, board.cols)
            .Select(col => string.Concat(board.board.Select(row => row[col])).TrimEnd(BoardData.Empty))
            .ToList();
        var lines = columns.Concat(board.board.Select(row => string.Concat(row)));
        // Sorting compares the letters regardless of place: CAT and AT need exactly A, A, C, T, T
        // on the board. The second condition wants one word to lie unbroken in a column or row, in
        // either direction.
        return string.Concat(columns).Order().SequenceEqual(string.Concat(words).Order())
            && lines.Any(line => words.Any(word => line.Contains(word) || line.Contains(string.Concat(word.Reverse()))));
    }
}
