namespace Nimbro;

/// <summary>The pieces that pages are built from. Each call makes a new element; docs/pages.md shows them all.</summary>
public static partial class Kit
{
    public static Row Row(params ReadOnlySpan<Element?> children) => new Row(Look.Gap).Containing(children);

    public static Column Column(params ReadOnlySpan<Element?> children) => new Column(Look.Gap).Containing(children);

    /// <summary>Lines of text and the like, flush left, taking the width that their row leaves.</summary>
    public static Column Lines(params ReadOnlySpan<Element?> children) =>
        new Column(4).Packed(Anchor.Left).FillWidth().Containing(children);

    /// <summary>Pushes its neighbours in a row apart.</summary>
    public static Node Spring() => new Node("Spring").Tall(0).FillWidth();

    public static Node Space(float size) => new Node("Space").Sized(size);

    public static Image Divider() => new Image().Colored(Palette.Track).Tall(2).FillWidth();

    /// <summary>A vertical list that takes the room its column leaves. Rows go into its content.</summary>
    public static ScrollView List(float gap = Look.Gap)
    {
        var list = new ScrollView().FillWidth().FillHeight();

        // The padding keeps the clip from cutting off the shadows of cards.
        list.Content.Attach(new Column(gap)).Packed(Anchor.Top).Padded(new Insets(8, 4, 8, 20)).FillWidth().FitHeight();
        return list;
    }
}
