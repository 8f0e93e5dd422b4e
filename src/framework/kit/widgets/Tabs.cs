/*
 * Lays out captions side by side and marks the chosen one with a plate behind it. BuildLayout
 * makes a button for each caption; a click sets Selected, which restyles the whole row, and then
 * raises Picked. Setting Selected from code does not raise Picked.
 */
namespace Nimbro;

/// <summary>A row of captions of which one is chosen.</summary>
public class Tabs(params string[] captions) : Component
{
    const float Height = 96;

    static readonly Box Chosen = new(Palette.Ink, Box.Round) { Shadow = Look.OnPaper };

    readonly List<(Image Plate, Label Caption)> tabs = [];

    /// <summary>Raised when the player picks a tab, even the one that was chosen.</summary>
    public event Action<int>? Picked;

    public int Selected
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < tabs.Count; i++)
                (tabs[i].Plate.Enabled, tabs[i].Caption.Color) = (i == value, i == value ? Color.White : Palette.Secondary);
        }
    }

    protected override void BuildLayout()
    {
        Node.Attach(new Row()).Backed(Look.SandPill).Padded(8).FillWidth().Tall(Height);
        for (var i = 0; i < captions.Length; i++)
            Add(BuildTab(i));
        // Runs the setter again now that the tabs exist: an index set before layout, or the
        // default 0, met an empty list and was only stored.
        Selected = Selected;
    }

    QVButton BuildTab(int index)
    {
        var (plate, caption) = (new Image(Chosen), Kit.Heading(captions[index], 34));
        var button = new QVButton { AnimationType = QVButton.AnimType.None };
        button.AddListener(() =>
        {
            Selected = index;
            Picked?.Invoke(index);
        });
        // Added in caption order, so a position in this list is also the tab's index.
        tabs.Add((plate, caption));
        return button.Named(captions[index]).FillWidth().FillHeight().Containing(plate.Stretched(), caption.Stretched(new(16, 0)));
    }
}
