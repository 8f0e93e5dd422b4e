using SkiaSharp;

namespace Nimbro;

public static partial class Kit
{
    const float HeaderHeight = 160;
    const float ArchWidth = 840;
    const float ArchFrame = 28;

    /// <summary>The name of the light around a panel, which fades in while a popup that enters opaque grows.</summary>
    public const string GlowName = "Glow";

    static readonly Vector2 ArchWindow = new(ArchWidth - 2 * ArchFrame, 712);

    /// <summary>What lies between a popup and the screen.</summary>
    public static Blur Backdrop() => new() { Wash = Palette.Shade };

    /// <summary>A paper panel with a landscape header. It fits its content unless it is made <see cref="Placement.Tall"/>.</summary>
    public static Column Dialog(string title, QVButton? close, params ReadOnlySpan<Element?> content) =>
        Dialog(Title(title), close, content);

    public static Column Dialog(Label title, QVButton? close, params ReadOnlySpan<Element?> content) =>
        Panel(Header(title, close)).Containing(content);

    /// <summary>A paper panel without a header.</summary>
    public static Column Panel(params ReadOnlySpan<Element?> content) => new Column(Look.Padding)
        .Named("Panel").FadingWhole().Backed(Look.Panel).Blocking().Wide(Look.PanelWidth).Packed(Anchor.Top)
        .Padded(new Insets(Look.Padding, Look.Padding, Look.Padding, Look.Padding + 16))
        .Containing(content);

    public static Node Header(Label title, QVButton? close) => new Node("Header").FillWidth().Tall(HeaderHeight).Containing(
        ThemePicture(SkinId.Header, size => new SKRoundRect(SKRect.Create(size.X, size.Y), Look.Padding)).Stretched(),
        title.Stretched(new Insets(close is null ? Look.Padding : CloseSize + 2 * Look.Gap, 0)),
        close?.Docked(Anchor.Right, -Look.Padding, 4));

    /// <summary>The arched window of a reward: the prize stands in the view, and the content follows below it.</summary>
    public static Column Arch(Element prize, params ReadOnlySpan<Element?> content) => new Column(Look.Gap)
        .Named("Arch").FadingWhole().Blocking().Wide(ArchWidth).Padded(new Insets(ArchFrame, ArchFrame, ArchFrame, 56))
        .Containing(
            new Rays().Named(GlowName).Sized(1400).Faded(0.2f).On(Anchor.Top, 0, -ArchWidth / 2),
            new Image(new Box(Palette.Paper, Box.Round)).Sized(ArchWidth).Docked(Anchor.Top),
            new Image(new Box(Palette.Paper, Look.PanelRadius)).Stretched(new Insets(0, ArchWidth / 2, 0, 0)),
            new Image().Colored(Palette.Paper).Sized(ArchWidth, 2 * Look.PanelRadius).Docked(Anchor.Top, 0, -ArchWidth / 2),
            ArchView(prize))
        .Containing(content);

    /// <summary>The ink pill with a gold figure that straddles the sill of an <see cref="Arch"/>; pass it as the first content.</summary>
    public static Node Plaque(Label figure) => new Node("Plaque").FadingWhole().Tall(56).Containing(
        new Row().Backed(new Box(Palette.Paper, Box.Round)).Padded(72, 0).Tall(132).On(Anchor.Top, 0, Look.Gap).Containing(
            new Image(Look.InkPill).Stretched(8),
            figure.Font(72, FontWeight.Black).OneLine().AtMost(560).Colored(Palette.GoldFace.From)));

    /// <summary>A white card that stacks its content.</summary>
    public static Column Card(params ReadOnlySpan<Element?> content) =>
        Column(content).Backed(Look.Card).Padded(Look.Padding).FillWidth();

    /// <summary>A white card that lines its content up: typically a <see cref="Well"/>, <see cref="Lines"/> and a button.</summary>
    public static Row CardRow(params ReadOnlySpan<Element?> content) => Row(content).Backed(Look.Card).Padded(Look.Gap).FillWidth();

    /// <summary>A sand square with a picture in it.</summary>
    public static Image Well(Element picture, float side = 132) =>
        new Image(Look.Well).Sized(side).Containing(picture.Sized(side * 0.74f));

    public static Image Glass(float radius = Box.Round) => new Image().Themed((glass, look) => glass.Sprite = look.Glass(radius));

    /// <summary>A round portrait in a white ring.</summary>
    public static Image Avatar(Image face, float size = 104) => new Image(new Box(Color.White, Box.Round) { Shadow = Look.OnPaper })
        .Sized(size).Containing(new Image(Look.SandPill).Stretched(size / 20).Clipped(Box.Round).Containing(face.Stretched()));

    static Node ArchView(Element prize) => new Node("Window").Sized(ArchWindow.X, ArchWindow.Y).Containing(
        ThemePicture(SkinId.Arch, ArchShape).Stretched(),
        Rays(ArchWindow.Y - 40).At(0, -16),
        Sparkle(60).At(-250, 130).With(new Twinkle()),
        Sparkle(46).At(230, 165).With(new Twinkle()),
        Sparkle(30).At(80, 265).With(new Twinkle()),
        Sparkle(34).At(290, -40).With(new Twinkle()),
        Sparkle(36).At(-295, -70).With(new Twinkle()),
        prize);

    static SKRoundRect ArchShape(Vector2 size)
    {
        var (top, bottom) = (new SKPoint(size.X / 2, size.X / 2), new SKPoint(Look.WellRadius, Look.WellRadius));
        var shape = new SKRoundRect();
        shape.SetRectRadii(SKRect.Create(size.X, size.Y), [top, top, bottom, bottom]);
        return shape;
    }

    /// <summary>One of the theme's pictures, cut to a shape.</summary>
    public static Image ThemePicture(string skinId, Func<Vector2, SKRoundRect> shape)
    {
        var image = new Image();
        return image.With(new ThemePictureFollower(image, skinId, shape));
    }
}
