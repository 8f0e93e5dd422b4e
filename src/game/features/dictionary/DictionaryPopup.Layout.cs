/*
 * Builds the dictionary dialog and sets the heights inside it. BuildLayout puts the page view, the
 * pager, the notice and a paper-coloured mask into one box of fixed height; the mask holds the
 * placeholder shown while words load. FitPlaceholder sizes that waiting page from the number of
 * words asked for, while FitPages sizes the real pages from the number that turned out to have
 * definitions, so the two heights can differ.
 */
namespace Quillory;

public sealed partial class DictionaryPopup
{
    const string Heading = "DICTIONARY";
    const string NoDefinitionText = "We have no definition for this yet.";
    const string UnavailableText = "The dictionary could not be loaded.\nPlease try again later.";
    const float PagerHeight = 120;

    static readonly Vector2 PageSize = new(Look.ContentWidth, 680);

    readonly Label word = Kit.Title(Heading).Literal();
    readonly PageView pageView = new();
    readonly Grid pageGrid = new(1, PageSize);
    readonly Image maskLayerContainer = new Image().Colored(Palette.Paper);
    readonly WordPagePlaceholder placeholder = new();
    readonly Column notice = new(Look.Gap);
    readonly Label noticeText = Kit.Body();

    protected override void BuildLayout()
    {
        pageView.Content.Attach(pageGrid);
        Add(Kit.Dialog(word, closeButton = Kit.CloseButton(),
            new Node("Pages").Sized(PageSize.X, PageSize.Y + PagerHeight).Containing(
                pageView.Sized(PageSize.X, PageSize.Y).Docked(Anchor.Top),
                Kit.GlyphButton("caret-left-bold").Named("PrePageButton").Docked(Anchor.Bottom, -160),
                Kit.Heading(size: 40).Named("PageText").Sized(200, 88).Docked(Anchor.Bottom),
                Kit.GlyphButton("caret-right-bold").Named("NextPageButton").Docked(Anchor.Bottom, 160),
                notice.Wide(PageSize.X).Hidden().Containing(Kit.Emblem(Kit.Icon("open-book")), noticeText),
                maskLayerContainer.Stretched(new Insets(0, 0, 0, -Look.Gap)).Containing(placeholder))));
    }

    /// <summary>A single page also takes the room of the pager.</summary>
    void FitPages(int count)
    {
        // With two or more pages a cell is 680 tall. With one, or none, it is 680 + 120 = 800, the
        // full height of the box.
        pageGrid.CellSize = PageSize + new Vector2(0, count > 1 ? 0 : PagerHeight);
        pageView.Tall(pageGrid.CellSize.Y);
    }

    /// <summary>The wait shows the page as tall as the words to come will have it.</summary>
    void FitPlaceholder(int count) => placeholder.Fit(PageSize.Y + (count > 1 ? 0 : PagerHeight));
}
