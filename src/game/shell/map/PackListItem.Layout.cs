/*
 * Builds a pack's cell: a header button of fixed height and, below it, a clipped area for the rows
 * of levels. The area stretches from the header's lower edge to the bottom of the cell, so it has
 * no height until the cell grows beyond HeaderHeight. The class's other half fills the labels,
 * switches the icons and puts pooled rows into levelListContent.
 */
namespace Quillory;

public sealed partial class PackListItem
{
    const float Width = Look.ContentWidth - 16;
    const float HeaderHeight = 148;
    const float LevelsWidth = LevelListItem.PerRow * LevelListItem.Side;
    /// <summary>
    /// Half of the width that a full row leaves over, so the rows are centred under the header.
    /// </summary>
    const float LevelsMargin = (Width - LevelsWidth) / 2;

    // The rows lay their translucent black over this.
    static readonly Box LevelsBacking = new(Color.Hex(0x7A80E0), Look.CardRadius);

    readonly QVButton button = new() { ratio = 1.01f };
    readonly Image headerBkg = new();
    readonly Image picture = new();
    readonly Label packNameText = Kit.Heading(size: 42);
    readonly Label levelRangeText = Kit.Caption();
    readonly Label categoryNameText = Kit.Caption().AtMost(400);
    readonly Image lockedIcon = Kit.Glyph("lock-fill", 52, Palette.Outline);
    readonly Image completedIcon = Kit.Check();
    readonly Image activeIcon = Kit.Glyph("map-pin-fill", 56, Palette.DeepGold);
    readonly Node categoryContainer = new("Levels");
    readonly Column levelListContent = new();

    /// <summary>
    /// Cells start from the left, so a last row that is not full keeps in line with those above.
    /// </summary>
    public static Element CreateLevelRow() =>
        new Image().Sized(LevelsWidth, LevelListItem.Side).With(new Row { Alignment = Anchor.Left });

    /// <summary>
    /// The backing begins one card radius above the clipped area, which cuts off its rounded upper
    /// corners.
    /// </summary>
    protected override void BuildLayout() => this.Sized(Width, HeaderHeight).Containing(
        categoryContainer.Stretched(new Insets(LevelsMargin, HeaderHeight, LevelsMargin, 0)).Clipped().Containing(
            new Image(LevelsBacking).Stretched(new Insets(0, -Look.CardRadius, 0, 0)),
            levelListContent.Docked(Anchor.Top)),
        button.Sized(Width, HeaderHeight).Docked(Anchor.Top).With(headerBkg).Containing(
            Kit.Row(
                new Node("Picture").Sized(100).Clipped(Look.WellRadius).Containing(picture.Sized(102, 136)),
                Kit.Lines(packNameText.AtMost(620), new Row(20).Containing(levelRangeText, categoryNameText)),
                lockedIcon,
                completedIcon,
                activeIcon).Padded(new Insets(Look.Gap, 0, Look.Margin, 0)).Stretched()));
}
