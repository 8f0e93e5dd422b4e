/*
 * Looks over the resting screen for four kinds of trouble and describes the first it meets in a
 * sentence, or gives null. The checks only read the game's state, and each names the screen it was
 * made on or for.
 */
using Nimbro;
using Quillory;

namespace Lexora.Drive;

/// <summary>Finds what an interrupted animation may leave behind on a screen that has come to rest.</summary>
static class Leftovers
{
    /// <summary>
    /// On a stage of 1080 x 1920 this makes 9 x 16 = 144 probes, the first at 60, 60. Anything
    /// smaller than the pitch can slip between them.
    /// </summary>
    const int ProbePitch = 120;

    public static string? Find() => InvisibleObstacle() ?? WrongCounter() ?? StuckQueue() ?? UnpaidReward();

    static string? StuckQueue() =>
        PopupManager.Instance.CheckPopupInQueue() ? $"A popup is stuck in the queue on {GameProbe.Screen}." : null;

    /// <summary>
    /// Asked only at home, since elsewhere a reward may still be on its way. A missing entry and an
    /// empty list both count as paid.
    /// </summary>
    static string? UnpaidReward() =>
        GameProbe.Screen == PageId.HomePage && PendingRewards.Instance.GetSaveData().GetValueOrDefault("Rewards") is string owed and not "[]"
            ? $"Back at home, this has still not been paid: {owed}"
            : null;

    static string? InvisibleObstacle()
    {
        var obstacles =
            from x in Enumerable.Range(0, (int)Stage.Width / ProbePitch)
            from y in Enumerable.Range(0, (int)Stage.Height / ProbePitch)
            let node = HitTest.At(Sight.ToCanvas((x + 0.5f) * ProbePitch, (y + 0.5f) * ProbePitch))
            where node?.AlphaInHierarchy < Sight.FaintestAlpha
            select $"The invisible {node.Name} in {node.Parent?.Name} catches the pointer on {GameProbe.Screen}.";
        // The query is lazy, so probing ends at the first hit. A point with no node compares as
        // false and is passed over.
        return obstacles.FirstOrDefault();
    }

    static string? WrongCounter() =>
        CoinController.Current?.Node.GetBelow<Label>()?.Text is { } shown && shown != $"{UserInfo.Instance.Coins}"
            ? $"The counter shows {shown} of {UserInfo.Instance.Coins} coins on {GameProbe.Screen}."
            : null;
}
