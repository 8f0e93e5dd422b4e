/*
 * Builds the tree of one map cell, with the wheel, number and lock inside the button. The ring is
 * the button's sibling, so its pulse scales it alone; at 1.3 times 164 it reaches 213.2, just
 * within Side.
 */
namespace Quillory;

public sealed partial class LevelListItem
{
    public const float Side = 214;

    readonly QVButton itemButton = new() { ratio = 1.08f };
    readonly Label levelNumberText = Kit.Heading().Colored(Palette.Gold);
    readonly Image lockedIcon = Kit.Glyph("lock-fill", 56, Color.White.WithAlpha(0.6f));
    readonly Ring activeLevelBorder = new Ring(6).Colored(Palette.Gold).Sized(164);
    readonly LetterWheelMap letterWheel = new();

    protected override void BuildLayout() => this.Sized(Side).Containing(
        itemButton.Sized(188).Containing(
            new Image(new Box(Color.White.WithAlpha(0.12f), Box.Round).Outlined(Color.White.WithAlpha(0.25f), 2)).Sized(176),
            letterWheel,
            levelNumberText,
            lockedIcon),
        activeLevelBorder);
}
