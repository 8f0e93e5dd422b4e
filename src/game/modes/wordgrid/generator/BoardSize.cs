namespace Quillory;

/// <summary>How large a word grid to ask the generator for.</summary>
public static class BoardSize
{
    /// <summary>The least number of rows and of columns to ask for on a level's first board.</summary>
    public const int FirstBoardMinimum = 5;

    const int RetryMinimumCols = 6;

    // A first board's earliest retries grow both ways at once.
    const int EagerRetries = 2;

    const string LogTag = nameof(BoardSize);

    /// <summary>A size with room for the words, in about the proportions of the panel. A retry asks for more room.</summary>
    public static (int Rows, int Cols) CalculateSize(
        LevelData levelData, IReadOnlyList<string> words, bool isFirstTime, int minRowNum, int minColNum, Vector2 panel)
    {
        Log.Info(LogTag, $"单元格面板宽:{panel.X},高:{panel.Y}");
        var letters = words.Sum(word => word.Length);
        var longest = levelData.MaxWordLength;
        var ratio = panel.X / panel.Y;
        var idealCols = (int)(MathF.Sqrt(letters / ratio) * ratio) + 1;
        var cols = Largest(minColNum, longest, idealCols, isFirstTime ? 0 : RetryMinimumCols);
        var rows = isFirstTime
            ? Largest(minRowNum, Math.Min(letters / cols + 2, words.Count), longest + 1)
            : Largest(minRowNum, letters / cols + 3, longest + 2);
        if (ratio <= 1 ? rows < cols : cols < rows)
            (rows, cols) = (cols, rows);

        Log.Info(LogTag, $"关卡[{levelData.GameLevelNumber}]单词数:{words.Count},字母数:{letters},最优行数:{rows},最优列数:{cols},"
            + $"最优比例:{ratio:F2},当前比例:{(float)cols / rows:F2},单词:{string.Join(',', words)}");
        return (rows, cols);
    }

    /// <summary>Readies a request that found no board for its next try: more room, up to twice the longest word, and more time.</summary>
    public static void Enlarge(CreateBoardEntity data, Vector2 panel)
    {
        var retry = ++data.RetryTimes;
        if (data.IsFirstTime && retry <= EagerRetries)
        {
            (data.Rows, data.Cols) = CalculateSize(data.LevelData, data.Words, false, data.Rows + 1, data.Cols + 1, panel);
            data.TimeOut = retry / 2 + 1;
            return;
        }

        var (rows, cols) = retry % 2 == 1 ? (data.Rows + 1, data.Cols) : (data.Rows, data.Cols + 1);
        if (data.IsFirstTime)
            (rows, cols) = CalculateSize(data.LevelData, data.Words, false, rows, cols, panel);

        var limit = 2 * data.LevelData.MaxWordLength;
        (data.Rows, data.Cols, data.TimeOut) = (rows <= limit ? rows : data.Rows, cols <= limit ? cols : data.Cols, retry);
    }

    static int Largest(params int[] values) => values.Max();
}
