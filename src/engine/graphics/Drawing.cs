namespace Lexora.Engine;

/// <summary>Free vector drawing, redone for every frame that is drawn. Call <see cref="Graphic.Invalidate"/> when it changes.</summary>
public sealed class Drawing(Action<Painter> draw) : Graphic
{
    protected internal override void Draw(Painter painter) => draw(painter);

    protected override Component CreateCopy() => new Drawing(draw) { Color = Color };
}
