namespace Nimbro.Controls.ScrollRect;

/// <summary>A recycling list that runs from the top down.</summary>
public class LoopVerticalScrollRect() : LoopScrollRect(horizontal: false)
{
    const float Ceiling = 1.5f * Stage.Height;

    public int PaddingBottom { get; init; } = 243;

    /// <summary>
    /// Reports the cells in view. The list's user calls it after each fill and on <see cref="ScrollView.Scrolled"/>.
    /// </summary>
    public void CheckViewGameObjectChanged() => onViewGameObjectChanged?.Invoke(
        [.. Cells.Reverse()
            .Where(cell => cell.WorldPosition.Y > PaddingBottom - Stage.Height / 2 && cell.WorldPosition.Y < Ceiling)]);
}
