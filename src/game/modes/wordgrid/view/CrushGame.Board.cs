/*
 * Brings boards from BoardCreator into play. CreateInitialBoardData leads through OnBoardCreated
 * to ShowBoard, and RenewBoard to AfterBoardRenewed; both ways install the board before the grid
 * handler receives it. Install stores it in Progress and rebuilds SelectableWords, the unfound
 * words that lie on it. A failed request is enlarged and sent again, or given up if it was a
 * shuffle by the player and none had failed before.
 */
namespace Quillory;

// Asking the generator for a level's first board and for renewed ones. Only its latest request is ever answered.
public sealed partial class CrushGame
{
    /// <summary>How many boards are made in search of one that has letters on the daily guide's cells.</summary>
    const int GuidedBoardTries = 40;

    /// <summary>A shuffle has already failed in this level, so the next one tries harder.</summary>
    bool hasLayoutFailedInLevel;

    List<SelectableWord> SelectableWords => Progress.SelectableWords;

    /// <param name="guidedTries">How many more boards may be made in search of one that the guide's words fit on.</param>
    void CreateInitialBoardData(int guidedTries = GuidedBoardTries)
    {
        var levelData = CurrentLevel.levelData;
        List<string> words = [.. levelData.Words.Select(word => word.Word).OrderByDescending(word => word.Length)];
        const int least = BoardSize.FirstBoardMinimum;
        var (rows, cols) = BoardSize.CalculateSize(levelData, words, true, least, least, gridHandler.Node.Size);
        Request(new() { LevelData = levelData, Words = words, Rows = rows, Cols = cols }, (board, retryTimes) =>
        {
            // GuidesDailyPuzzle is asked first because FitOn is true for an empty set of words.
            // While the guide's words do not fit, another board is requested; counting down from
            // 40, the fortieth is taken as it is and the guide stays off.
            isDailyGuideSet = GuidesDailyPuzzle && DailyGuideWords.FitOn(board, guideDicWordPos);
            if (!isDailyGuideSet && GuidesDailyPuzzle && guidedTries > 1)
                CreateInitialBoardData(guidedTries - 1);
            else
                OnBoardCreated(board, retryTimes);
        });
    }

    void OnBoardCreated(BoardData board, int retryTimes)
    {
        Log.Info(LogTag, $"生成布局完成,行数:{board.rows},列数:{board.cols}");
        // The letters must be exchanged before ShowBoard, which scans the board for words and lays
        // out the tiles from it.
        if (isDailyGuideSet)
            DailyGuideWords.SwapGridTile(board, guideDicWordPos);
        ShowBoard(board);
        ReportRetries("AutoCreateGridLayout", $"重试[{retryTimes}]次生成布局成功", board, retryTimes);
    }

    void ShowBoard(BoardData board)
    {
        Install(board);
        gridHandler.Setup(Progress, board);
        shelf.FadeTo(1, RevealSeconds);
    }

    void RenewBoardIfStuck()
    {
        // With no word left to trace, the player could not go on.
        if (SelectableWords.Count == 0)
            UseShuffleTool(isAutoTrigger: true);
    }

    void RenewBoard(BoardData current, bool isAutoTrigger)
    {
        // Stays set while a failed request is retried; AfterCreateBoardFailed clears it when the
        // shuffle is given up.
        gridHandler.IsShuffling = true;
        var request = new CreateBoardEntity
        {
            IsFirstTime = false,
            IsAutoCreate = isAutoTrigger,
            LevelData = CurrentLevel.levelData,
            Words = CurrentLevel.FoundRemaingWords(),
            Rows = current.rows,
            Cols = current.cols,
        };
        Request(request, (board, retryTimes) =>
        {
            // A shuffle that the game started itself is not charged. For the player's own, the new
            // board is compared with the one the request began from.
            if (!isAutoTrigger)
                ChargeShuffle(hasChanged: !board.SameAs(current));
            AfterBoardRenewed(board, retryTimes);
        });
    }

    void AfterBoardRenewed(BoardData board, int retryTimes)
    {
        Log.Info(LogTag, $"刷新布局完成,行数:{board.rows},列数:{board.cols}");
        Install(board);
        gridHandler.NotifyRenewBoard(board);
        // After a success, the next failing shuffle by the player is given up at once again
        // instead of retried.
        hasLayoutFailedInLevel = false;
        ReportRetries("AutoRenewGridLayout", $"重试[{retryTimes}]次刷新布局成功", board, retryTimes);
    }

    /// <summary>
    /// A timeout is handled just like a failure. The callbacks are stored in the request itself, so
    /// they still apply when the same request is sent again.
    /// </summary>
    void Request(CreateBoardEntity request, Action<BoardData, int> completed)
    {
        (request.OnCompleted, request.OnTimeOut, request.OnFailed) = (completed, AfterCreateBoardFailed, AfterCreateBoardFailed);
        BoardCreator.CreateBoardAsync(request);
    }

    void AfterCreateBoardFailed(CreateBoardEntity data)
    {
        var number = data.LevelData.GameLevelNumber;
        // The player's first failed shuffle falls through, sets the flag and is not charged, as
        // charging happens only on completion. If the next one fails too, it comes in here and is
        // retried with an enlarged size.
        if (data.IsAutoCreate || hasLayoutFailedInLevel)
        {
            Log.Info(LogTag, $"{(data.IsFirstTime ? "创建" : "刷新")}关卡[{number}]布局失败,正在重试({data.RetryTimes + 1})...");
            BoardSize.Enlarge(data, gridHandler.Node.Size);
            BoardCreator.CreateBoardAsync(data);
            return;
        }

        Log.Error(LogTag, $"刷新关卡[{number}]布局失败");
        (hasLayoutFailedInLevel, gridHandler.IsShuffling) = (true, false);
        CommHelper.SendEvent(GetType(), EventCategory.Feedback, "RenewGridLayoutFailedByTool", $"{number}", "使用道具刷新布局失败");
        TellShuffleIsNeedless();
    }

    void Install(BoardData board)
    {
        Progress.boardData = board;
        UpdateSelectableWords();
        Log.Info(LogTag, "当前面板上的单词:" + string.Join(',', SelectableWords.Select(place => place.word)));
    }

    void UpdateSelectableWords()
    {
        // The list belongs to Progress, so it is refilled in place. Without a board it stays
        // empty.
        SelectableWords.Clear();
        if (Progress.boardData is { } board)
            SelectableWords.AddRange(WordScan.Find(board, CurrentLevel.FoundRemaingWords()));
    }

    void ReportRetries(string subCategory, string remark, BoardData board, int retryTimes)
    {
        // A board made at the first attempt is not reported.
        if (retryTimes > 0)
        {
            CommHelper.SendEvent(GetType(), EventCategory.Feedback, subCategory, $"{CurrentLevel.CurrentLevelNumber}", remark,
                ("Layout", $"R:{board.rows},C:{board.cols}"));
        }
    }
}
