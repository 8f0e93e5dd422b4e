namespace Nimbro;

/// <summary>A round-ended button with a caption and perhaps an icon. It fits its caption until it is given a width.</summary>
public class PillButton : QVButton, IContentSize
{
    const float Pulse = 1.04f;
    const float IconGap = 16;
    const float NoteGap = 8;

    readonly ButtonFace face;
    readonly Image icon = new();
    readonly float height;
    Label? note;
    bool iconIsGlyph;

    public PillButton(string text, ButtonStyle style, ButtonSize size = ButtonSize.Medium)
    {
        (face, height, ratio) = (new(style), (float)size, Pulse);
        Caption = new Label(text, size switch { ButtonSize.Large => 68, ButtonSize.Medium => 48, _ => 40 }, FontWeight.Black).OneLine();
        icon.Sized(Caption.FontSize * 1.2f).Hidden();
        face.Restyled += Recolor;
    }

    public Label Caption { get; }

    public string Text { get => Caption.Text; set => Caption.Text = value; }

    public ButtonStyle Style { get => face.Style; set => face.Style = value; }

    float Surround => height * 0.7f + (icon.Node.Active ? icon.Node.Width + IconGap : 0) + (note?.Node.Width + NoteGap ?? 0);

    /// <summary>Shows a picture before the caption; null removes it.</summary>
    public PillButton WithIcon(Sprite? sprite) => ShowIcon(sprite, isGlyph: false);

    /// <summary>Shows one of the white glyphs before the caption, in the caption's colour.</summary>
    public PillButton WithGlyph(string name) => ShowIcon(Kit.GlyphSprite(name), isGlyph: true);

    /// <summary>Sets small print after the caption, such as the currency of a price.</summary>
    public PillButton WithNote(Label smallPrint)
    {
        Node.GetBelow<Row>(includeInactive: true)?.Gapped(NoteGap).Containing(note = smallPrint);
        smallPrint.Font(Caption.FontSize * 0.65f, FontWeight.Black).Colored(Caption.Color).Faded(0.85f);
        return this;
    }

    Vector2 IContentSize.ContentSize(float? width) => new(MathF.Max(height * 2.3f, Caption.Measure().X + Surround), height);

    protected override void BuildLayout()
    {
        this.Tall(height).FitWidth().Containing(face);
        face.Content.Add(new Row(IconGap).Containing(icon, Caption));
    }

    protected override void OnFrame() =>
        Caption.MaxWidth = Node.WidthSizing == Sizing.Fit ? float.PositiveInfinity : Node.Width - Surround + height * 0.2f;

    PillButton ShowIcon(Sprite? sprite, bool isGlyph)
    {
        (icon.Sprite, iconIsGlyph, icon.Color) = (sprite, isGlyph, isGlyph ? Caption.Color : Color.White);
        icon.Sized(Caption.FontSize * (isGlyph ? 1.05f : 1.2f)).SetShown(sprite is not null);
        return this;
    }

    void Recolor(ButtonStyle style)
    {
        (Caption.Color, icon.Color) = (style.Text, iconIsGlyph ? style.Text : Color.White);
        note?.Color = style.Text;
    }
}
