namespace Quillory;

/// <summary>A level source with one level for each calendar day.</summary>
public interface IDailyGamePlay : IGamePlay
{
    /// <summary>The day being played or offered.</summary>
    DateTime CurrentDate { get; }

    bool IsInitialized { get; }

    /// <summary>The stars collected in the puzzle that was last prepared.</summary>
    int StarNum { get; }

    /// <summary>The points of each completed day, by its key.</summary>
    Dictionary<int, int> HistoryRecords { get; }

    /// <summary>The number of a day: 1 for the configured begin date, 2 for the day after, and so on.</summary>
    int GetKey(DateTime date);

    /// <summary>Makes a day the current one. Only from the second call on does this start the day's star count.</summary>
    void InitialDate(DateTime date);

    void ReInitial(DateTime date);

    bool CanPlay(DateTime date);

    bool HasCompleted(DateTime date);

    /// <summary>The points of the current day; -1 while it is not completed.</summary>
    int GetCurrentScore();

    int GetCurrentMonthScore();

    /// <summary>The day that the calendar should select: today, or once that is done, a day of this month left half-way.</summary>
    DateTime GetCurrentPuzzleDate();
}
