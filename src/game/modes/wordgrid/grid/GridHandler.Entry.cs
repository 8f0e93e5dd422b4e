/*
 * Starts all the falls together and staggers the landings through their durations, which grow with
 * the row and the column's step. GridEnterAnim needs a filled grid, so Setup calls SetupGrid
 * first. The falls run under movement, so the board is not settled until AnnounceLanding ends,
 * while the sounds have a routine of their own that holds nothing up.
 */
namespace Quillory;

// A level's board falls in from above the screen, row by row.
public sealed partial class GridHandler
{
    const int LastQuickLevel = 20;
    const float QuickFallSeconds = 0.8f;
    const float SlowFallSeconds = 1;
    const float RowDelay = 0.04f;
    const float ColumnDelay = 0.02f;
    const float ShadowFadeSeconds = 0.5f;

    const int LastQuietLevel = 50;
    const int MostQuietDrops = 10;
    const int MostDrops = 12;
    const float SoundInterval = 0.025f;

    /// <summary>By column, in units of <see cref="ColumnDelay"/>; they make each row land as a slightly ragged line.</summary>
    static readonly int[][] EntryPatterns = [[1, 1, 2, 2, 2, 3, 3, 4, 4], [1, 2, 2, 3, 3, 3, 4, 4, 5], [1, 1, 2, 2, 3, 3, 4, 4, 5]];

    void GridEnterAnim()
    {
        var level = GameController.Current?.CurrentActiveLevel;
        var number = level?.CurrentLevelNumber ?? 1;
        var seconds = number > LastQuickLevel || level?.PlayMode == PlayMode.DailyChallenge ? SlowFallSeconds : QuickFallSeconds;
        var maxRowIndex = Cells.Max(entry => entry.Cell.Row);

        List<Tween> falls = [.. Cells.GroupBy(entry => entry.Cell.Row).SelectMany(row =>
        {
            var pattern = row.Key == maxRowIndex ? EntryPatterns[0] : Rng.Pick(EntryPatterns);
            // In ordinary play at level 5, row 2 and column 3 with the first pattern take 0.8 +
            // 0.04 * 2 + 0.02 * 2 = 0.92 seconds.
            return row.Select(entry => Fall(entry.Tile, seconds + RowDelay * row.Key + ColumnDelay * StepOf(pattern, entry.Cell.Col)));
        })];
        movement = StartRoutine(AnnounceLanding(falls));

        // The shadows can be placed while the tiles are still high, because RebuildShadows reads
        // Position, the resting place, and not the node's.
        RebuildShadows();
        gridShadow.ForEach(shadow => shadow.Faded(0).FadeTo(1, ShadowFadeSeconds, Ease.Linear).Delay(seconds / 2));
        StartRoutine(PlayTileDropSound(number, maxRowIndex));
        EventManager.Instance.SendEvent(EventId.FadeOutLevelBeginHint);

        // Columns past the end of the pattern share one step more than its last, so column 9 of
        // the first pattern gets 5.
        static int StepOf(int[] pattern, int col) => col < pattern.Length ? pattern[col] : pattern[^1] + 1;
    }

    Tween Fall(GridLetterTile tile, float seconds)
    {
        var height = Nimbro.Model.GameContext.Instance.GameAreaHeight - (Node.Parent?.OffsetMin.Y ?? 0) + GridLetterTile.Side;
        return tile.MoveYTo(height, seconds, Ease.InCubic).Relative().From();
    }

    static IEnumerator<Wait> AnnounceLanding(List<Tween> falls)
    {
        yield return Wait.For(WaitForMoves(falls));
        EventManager.Instance.SendEvent(EventId.AnimGamePageUI);
    }

    static IEnumerator<Wait> PlayTileDropSound(int level, int maxRowIndex)
    {
        yield return Wait.Seconds(level > LastQuickLevel ? SlowFallSeconds : QuickFallSeconds);
        // Two sounds for each row, up to a cap: a top row of 3 gives 8, and one of 6 would give 14
        // but is held to 10, or to 12 above level 50.
        for (var left = Math.Min(2 * maxRowIndex + 2, level > LastQuietLevel ? MostDrops : MostQuietDrops); left > 0; left--)
        {
            CommHelper.PlayAudio(ResPath.TileDrop[^1]);
            yield return Wait.Seconds(SoundInterval);
        }
    }
}
