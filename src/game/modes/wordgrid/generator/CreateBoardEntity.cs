namespace Quillory;

/// <summary>A request for a word-grid board. Exactly one of its callbacks runs, on the main thread, unless it is stopped.</summary>
public sealed class CreateBoardEntity
{
    /// <summary>The first board of a level, as opposed to a renewal.</summary>
    public bool IsFirstTime { get; set; } = true;

    /// <summary>Asked for by the game, as opposed to the player's shuffle tool.</summary>
    public bool IsAutoCreate { get; set; } = true;

    public required LevelData LevelData { get; set; }

    /// <summary>In the order of placing; the last one always lies straight on the board.</summary>
    public required List<string> Words { get; set; }

    public int Rows { get; set; }

    public int Cols { get; set; }

    /// <summary>0 for a different board each time.</summary>
    public int Seed { get; set; }

    /// <summary>The caller's own count, handed back to <see cref="OnCompleted"/>.</summary>
    public int RetryTimes { get; set; }

    /// <summary>In seconds.</summary>
    public int TimeOut { get; set; } = 1;

    public Action<BoardData, int>? OnCompleted { get; set; }

    public Action<CreateBoardEntity>? OnFailed { get; set; }

    public Action<CreateBoardEntity>? OnTimeOut { get; set; }
}
