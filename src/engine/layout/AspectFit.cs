namespace Lexora.Engine;

/// <summary>Keeps its node at a ratio of width to height, as large as fits in the parent or as small as covers it.</summary>
public sealed class AspectFit(float ratio, bool covers = false) : Component
{
    public float Ratio
    {
        get;
        set
        {
            field = value;
            Stage.InvalidateLayout();
        }
    } = ratio;

    protected override Component CreateCopy() => new AspectFit(Ratio, covers);

    internal void Apply()
    {
        if (!Enabled || Ratio <= 0 || Node.Parent?.Size is not { } room)
            return;
        var width = covers ? MathF.Max(room.X, room.Y * Ratio) : MathF.Min(room.X, room.Y * Ratio);
        Node.Resize(new(width, width / Ratio));
    }
}
