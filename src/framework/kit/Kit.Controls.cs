/*
 * Assembles the kit's composite controls. The bar, toggle and toast make their parts first, then
 * hand the same instances to the control as references and to the element tree through Containing.
 * A part added to one must therefore also reach the other.
 */
namespace Nimbro;

public static partial class Kit
{
    const float BarHeight = 44;

    /// <summary>A gold bar with its figure in the middle, as wide as its parent.</summary>
    public static ProgressBar Bar(float height = BarHeight, bool withText = true)
    {
        var fill = new Image(new Box(Palette.GoldFace, Box.Round)) { FillMode = FillMode.Grow };
        // The figure follows the bar's height up to a cap of 30: the default 44 gives 44 * 0.68 =
        // 29.92. Without text it stays null, which Containing accepts.
        var figure = withText ? Heading(size: MathF.Min(30, height * 0.68f)) : null;
        return new ProgressBar(fill, figure).With(new Image(new Box(Palette.Track, Box.Round))).Tall(height).FillWidth()
            .Containing(fill.Stretched(), figure);
    }

    public static ToggleSlider Toggle(string name)
    {
        var track = new Image(new Box(Color.White, Box.Round));
        var knob = new Image(new Box(Palette.IvoryFace, Box.Round) { Shadow = Look.Raised with { Drop = 3, Sigma = 4 } });
        var (travel, button) = (new Node("Travel"), new Button().Named(name));
        var toggle = new ToggleSlider(knob, travel) { backgroundImage = track, backgroundButton = button };
        (toggle.onColor, toggle.offColor) = (Palette.Teal, Palette.Outline);
        // The negative inset makes the button reach 12 past each edge, so 160 x 84 takes presses
        // over 184 x 108.
        return toggle.Sized(160, 84).Containing(
            track.Stretched(),
            travel.Sized(76, 84).Containing(knob.Sized(68)),
            button.Stretched(-12).With(new ButtonSound()));
    }

    public static TextField TextField(string placeholder = "") =>
        new TextField(Label(size: 44), Caption(placeholder, 40)) { Padding = new(Look.Padding, 0) }
            .With(new Image(new Box(Color.White, Look.WellRadius).Outlined(Palette.Outline, 3))).Tall(112).FillWidth();

    /// <summary>The tick on a teal disc that marks something as done or chosen.</summary>
    public static Image Check(float size = 56) => new Image(new Box(Palette.Teal, Box.Round).Outlined(Color.White, size / 16))
        .Sized(size).Containing(Glyph("check-bold", size * 0.56f, Color.White));

    public static Toast Toast()
    {
        // The cap is 936 - 80 = 856, so 56 of padding at either side keeps the plate within 968.
        // Label sets one line, hence wrapping is turned on afterwards.
        var text = Label(size: 38).Colored(Color.White).AtMost(Look.ContentWidth - 2 * Look.Margin);
        var plate = new Box(Palette.Ink, Look.PanelRadius) { Shadow = Look.Raised }.Outlined(Color.White.WithAlpha(0.3f), 2);
        text.Wraps = true;
        return new(new Row().Backed(plate).Padded(56, Look.Padding).Containing(text), text);
    }
}
