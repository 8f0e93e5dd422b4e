namespace Quillory;

// The runs of correct and of wrong words.
public abstract partial class GameBase
{
    const int MostPointsPerWord = 6;

    /// <summary>The length of the current run of correct words. Each step up earns as many points, up to six.</summary>
    public int CurrentContinueSelectCorrectWord
    {
        get;
        set
        {
            if (field == value)
                return;
            Log.DebugLog(LogTag, $"当前连续正确次数:{field}-->{value}");
            field = value;
            MaxContinueSelectCorrectWord = Math.Max(MaxContinueSelectCorrectWord, value);
            if (value > 0)
                AddScore(Math.Min(MostPointsPerWord, value));
            if (value > 1)
                AfterContinusCorrect(value - 1);
        }
    }

    public int MaxContinueSelectCorrectWord
    {
        get;
        set
        {
            if (field != value)
                Log.DebugLog(LogTag, $"最大连续正确次数:{field}-->{value}");
            field = value;
        }
    }

    /// <summary>The length of the current run of wrong words.</summary>
    public int MaxContinueErrorTimes
    {
        get;
        set
        {
            if (field == value)
                return;
            Log.DebugLog(LogTag, $"当前连续错误次数:{field}-->{value}");
            field = value;
            if (value > 0)
                ShowWatchAdButton();
            DealWhenContinousError(value);
        }
    }

    /// <summary>The videos that wrong words have led the view to offer: in all, and the other two since the last completion.</summary>
    protected int TipWatchAdTotal { get; set; }

    protected int TipWatchAdCurrent { get; set; }

    protected int TipWatchAdCurrentSum { get; set; }

    protected bool HasShowGiftPackage { get; set; }

    protected bool HasTipGetFreeTool { get; set; }

    public void SetContinueSelectWord(bool successFound) =>
        CurrentContinueSelectCorrectWord = successFound ? CurrentContinueSelectCorrectWord + 1 : 0;

    /// <summary>Only the first play of a numbered level of the main game scores.</summary>
    public void AddScore(int addScore)
    {
        if (CurrentLevel is not { IsCompleted: false, PlayMode: PlayMode.Normal } level || !level.IsMainGame())
            return;
        level.CurrentScores = Balance.Add(level.CurrentScores, addScore);
        Log.Info(LogTag, $"本次加分:{addScore},当前关卡总分:{level.CurrentScores}");
        AfterAddScore(addScore);
    }

    protected virtual void AfterAddScore(int addScore) { }

    /// <param name="times">1 for the second word of a run, 2 for the third, and so on.</param>
    protected virtual void AfterContinusCorrect(int times) { }

    /// <param name="errorTimes">The new length of the run of wrong words; 0 when it has ended.</param>
    protected virtual void DealWhenContinousError(int errorTimes) { }
}
