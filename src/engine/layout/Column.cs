namespace Lexora.Engine;

/// <summary>Lays children out from top to bottom.</summary>
public sealed class Column(float gap = 0) : LinearLayout(1, gap)
{
    protected override Component CreateCopy() => new Column(Gap) { Padding = Padding, Alignment = Alignment };
}
