namespace Quillory;

/// <summary>The stages of a competition, in order.</summary>
public enum GroupLeaderBoardStatus
{
    Unopened,

    /// <summary>The clock runs, but the player has not won a level in it yet.</summary>
    Initialized,

    /// <summary>The player ranks.</summary>
    Started,

    /// <summary>The clock has run out; the final board and the network's time have yet to confirm it.</summary>
    Completed,

    Over,
}
