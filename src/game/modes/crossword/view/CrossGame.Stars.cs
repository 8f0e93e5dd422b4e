/*
 * Places, moves and collects the star on a daily puzzle's board. AfterStartInDailyPuzzle puts the
 * first one down, BeforeUseTargetHint shifts it when a hint is aimed at its cell, and CollectStar
 * counts it, flies it to the top bar and schedules SetNextStar. That sends an event whose handler
 * leads back to SelectPositionToSetStar, with the collected cell as the one to avoid. Each
 * placement goes through SetStarIn, whose result tells whether a blank cell was found.
 */
namespace Quillory;

// The daily puzzle's star, of which there is one on the board at a time.
public sealed partial class CrossGame
{
    const float NextStarDelay = 0.3f;

    /// <summary>Prefers a word that is partly shown, which keeps the star near the player's progress.</summary>
    public bool SelectPositionToSetStar(WordBoardCell? excludeCell)
    {
        Log.Info(LogTag, "找一个位置放置星星");
        var words = Words.ToLookup(word => CurrentLevel.IsFoundLevelWord(word.Word));
        // A lookup gives an empty sequence for a key it lacks, so neither group needs a check
        // before SetStarIn walks it.
        var unfound = words[false].ToLookup(word => wordBoardGrid.HasFoundLetter(words[true], word));
        if (SetStarIn(unfound[true], excludeCell, 0))
            return true;

        Log.Info(LogTag, "不存在有部分字母找到的单词");
        if (SetStarIn(unfound[false], excludeCell, 0))
            return true;

        Log.Info(LogTag, "找不到可放置星星的位置");
        return false;
    }

    bool SetStarIn(IEnumerable<WordData> words, WordBoardCell? excludeCell, float delay)
    {
        // The query is lazy: words are asked in order, and the search stops at the first one with
        // a blank cell.
        var cell = words.Select(word => wordBoardGrid.GetOneBlankCell(word, excludeCell)).FirstOrDefault(blank => blank is not null);
        cell?.SetStar(delay);
        return cell is not null;
    }

    void ResumeDailyPuzzleTopBarState()
    {
        Log.Info(LogTag, $"初始进度:{Daily.CurrentProgress}");
        Log.Info(LogTag, $"初始化每日挑战星星数:{Daily.StarNum}");
        dailyPuzzleToBarContianer.Resume(Words.Count, Daily.StarNum, Daily.CurrentProgress);
    }

    void AfterStartInDailyPuzzle()
    {
        if (wordBoardGrid.Cells.Any(cell => !cell.IsBlank))
        {
            Log.Info(LogTag, "当前关卡存在已找到字母");
            SelectPositionToSetStar(null);
            return;
        }

        // With no letter on the board, the first letter of the first word is given away, and the
        // star is then tried in that same word.
        ShowLetterForHint(CurrentLevel, Words[0], 0);
        Log.Info(LogTag, "当前关卡找到字母为空,提示首字母");
        if (!SetStarIn([Words[0]], null, 0))
            SelectPositionToSetStar(null);
    }

    /// <summary>A star cannot be bought by aiming a hint at it, unless it has nowhere else to go.</summary>
    void BeforeUseTargetHint(WordBoardCell cell, WordData word)
    {
        if (!cell.HasStar)
            return;
        Log.Info(LogTag, $"使用定向道具,移动单元格({cell.Row},{cell.Col})上的星星");
        // The new star is placed before the old one goes, with this cell excluded. If both
        // searches fail, the star stays where it is.
        if (SetStarIn([word], cell, HintFlightSeconds) || SelectPositionToSetStar(cell))
            cell.RemoveStar(HintFlightSeconds);
    }

    void CollectStar(WordBoardCell? cell)
    {
        if (cell is null || !IsDaily)
            return;
        Log.Info(LogTag, "收集蝴蝶动画");
        // The star is counted before its flight. The delayed callback further down only shows the
        // numbers, which it reads when it runs.
        Daily.FoundStar();
        cell.SpecialImage.FlyTo(animControl.AnimateTo, () => cell.RemoveStar(0));
        Delay(NextStarDelay, () => SetNextStar(cell));
        Delay(animControl.Duaration, () =>
        {
            dailyPuzzleToBarContianer.Advance(Daily.StarNum, Daily.CurrentProgress);
            CommHelper.PlayAudio(ResPath.DailyPuzzleCollectStar);
            Log.Info(LogTag, $"更新进度:{Daily.CurrentProgress}");
        });
    }

    void SetNextStar(WordBoardCell collected)
    {
        // Checked after the delay, because the level may have been completed in the meantime.
        if (CurrentLevel.CheckCompleted())
        {
            Log.Info(LogTag, "关卡已完成不再放置星星");
            return;
        }

        Log.Info(LogTag, "放置下一颗星星");
        EventManager.Instance.SendEvent(EventId.SetNextStar, collected);
    }
}
