namespace Lexora.Engine;

/// <summary>Lays children out from left to right.</summary>
public sealed class Row(float gap = 0) : LinearLayout(0, gap)
{
    protected override Component CreateCopy() => new Row(Gap) { Padding = Padding, Alignment = Alignment };
}
