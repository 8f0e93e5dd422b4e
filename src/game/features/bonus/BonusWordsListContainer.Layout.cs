/*
 * Lays out the bonus word panel: a shade that is itself a button, and over it a dialog with the
 * progress card and a scrolling grid of words. The tree starts hidden until ShowAnim fills the
 * grid and shows it. Both buttons lead to Hide once Initial has run.
 */
namespace Quillory;

public sealed partial class BonusWordsListContainer
{
    static readonly Vector2 ChipSize = new(290, 84);

    readonly QVButton buttonMask = new() { AnimationType = QVButton.AnimType.None };
    readonly DiscButton closeButton = Kit.CloseButton();
    /// <summary>
    /// Kept apart from the shade because the animations scale this node alone, while the fade takes
    /// the whole panel.
    /// </summary>
    readonly Node uiContainer = new("BonusWords");
    readonly Row progressCard = Kit.CardRow();
    readonly ProgressBar progressBar = Kit.Bar();
    readonly Amount coinNumber = new(Assets.Sprite("Emoji/coin"));
    readonly Grid wordGrid = new(3, ChipSize, new(Look.Gap));
    readonly Label emptyText = Kit.Body("Words that are not on the board are gathered here.");

    /// <summary>
    /// A long word is held to the chip's width of 290 less the padding.
    /// </summary>
    static Image WordChip(string word) => new Image(Look.SandPill).Containing(Kit.Heading(word, 40).AtMost(ChipSize.X - Look.Padding));

    protected override void BuildLayout()
    {
        var scrollRect = Kit.List();
        scrollRect.Content.Add(wordGrid, emptyText);
        this.Stretched().Sorted(SortingOrders.Screens + 2).Hidden().With(new CloseOnBack(() => closeButton)).Containing(
            buttonMask.With(new Image().Colored(Palette.Shade)).Stretched(new Insets(0, -200)),
            uiContainer.Containing(Kit.Dialog("BONUS WORDS", closeButton,
                progressCard.Containing(
                    Kit.Well(Kit.Icon("gem-stone")),
                    Kit.Lines(Kit.Caption("Fill the bar to earn coins"), Kit.Space(8), progressBar),
                    coinNumber),
                scrollRect).Tall(1000)));
    }
}
