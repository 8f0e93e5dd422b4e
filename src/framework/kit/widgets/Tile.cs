/*
 * Draws a letter on a square whose sprite and text colour both come from one ButtonStyle, applied
 * at layout and again whenever Restyle is called.
 */
namespace Nimbro;

/// <summary>A letter on a raised square.</summary>
public class Tile(string letter, float side, ButtonStyle? style = null) : Component
{
    readonly Image face = new();

    public Label Letter { get; } = new(letter, Look.TileLetterSize(side), FontWeight.Black);

    public void Restyle(ButtonStyle newStyle) => (face.Sprite, Letter.Color) = (Look.Tile(side, newStyle), newStyle.Text);

    protected override void BuildLayout()
    {
        this.Sized(side).With(face).Containing(Letter);
        Restyle(style ?? ButtonStyle.Ivory);
    }
}
