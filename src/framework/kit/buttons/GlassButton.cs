namespace Nimbro;

/// <summary>A glass disc with a glyph, for the top row of a screen.</summary>
public class GlassButton(string glyph) : QVButton
{
    const float GlyphSize = 48;
    const float Pulse = 1.1f;

    protected override void BuildLayout()
    {
        ratio = Pulse;
        this.Sized(Look.TopRowHeight).Containing(Kit.Glass().Stretched(), Kit.Glyph(glyph, GlyphSize).OnSky());
    }
}
