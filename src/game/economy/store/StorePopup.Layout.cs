/*
 * Builds the store's page: a landscape at the top, a paper sheet below it, and on the sheet a
 * scrolling list with one section per group of products. The gift, remove-ads and piggy bank rows
 * are created once and stay in their sections, while bundle and deal rows come from two pools,
 * because their number depends on the catalogue. The waiting layer starts at the top of the sheet,
 * below the header.
 */
using SkiaSharp;

namespace Quillory;

public sealed partial class StorePopup
{
    const float SheetTop = 208;
    const float FooterHeight = 150;

    // From the top of the footer to the bottom of the list.
    const float BottomPosWithMoreBtn = 30;
    /// <summary>
    /// Negative, so that the list runs down over the footer's space once the button is gone.
    /// </summary>
    const float BottomPosWithoutMoreBtn = -FooterHeight;

    readonly ScrollView scrollRect = Kit.List();
    readonly Node header = new("Header");
    readonly Node maskLayerContianer = new("Waiting");
    readonly PillButton showMoreButton = Kit.QuietButton("SHOW MORE", ButtonSize.Small).WithGlyph("caret-down-bold");
    readonly GiftPackage giftCard = GiftPackage.ForStore();
    readonly PiggyBankStoreItem piggyBank = new();
    readonly StoreItemUI removeAds = new(StoreRowStyle.RemoveAds);
    readonly Node giftPackageContainer = Section("GiftPackage");
    readonly Node removeAdsContainer = Section("RemoveAds");
    readonly Node oneTimeGoodContianer = Section("Bundles");
    readonly Node dealGoodContainer = Section("Deals");
    readonly Node freeRows = new("Pools");
    readonly ObjPool bundlePool;
    readonly ObjPool dealPool;

    /// <summary>
    /// The checkout needs this popup and the pools need freeRows, which field initializers cannot
    /// refer to, so all three are created here. Both pools start empty and create rows on demand.
    /// </summary>
    public StorePopup()
    {
        checkout = new Checkout(this) { StaysUnderReward = true };
        bundlePool = new ObjPool(
            () => new StoreItemUI(StoreRowStyle.Bundle), 0, ObjPool.CreatePoolContainer(freeRows, "ontTimeGoodPool"));
        dealPool = new ObjPool(() => new StoreItemUI(), 0, ObjPool.CreatePoolContainer(freeRows, "DealGoodPool"));
    }

    protected override void BuildLayout()
    {
        (animType, animOutType) = (AnimType.Fade, AnimType.Fade);
        scrollRect.Content.Get<Column>()?.Padded(new Insets(Look.Margin, 8, Look.Margin, Look.Margin));
        scrollRect.Content.Add(
            giftPackageContainer.Containing(giftCard),
            removeAdsContainer.Containing(removeAds),
            Section("PiggyBank").Containing(piggyBank),
            oneTimeGoodContianer,
            dealGoodContainer);

        // Mirrored, the landscape's ground runs on behind the corners of the sheet.
        var reflection = Landscape().At(0, -2 * SheetTop);
        // Moved down by 2 × 208 = 416 and flipped, the copy reaches from 416 back up to 208, where
        // it meets the landscape's lower edge.
        reflection.Node.Scale = new Vector2(1, -1);

        // The order matters, as later children cover earlier ones. The sheet has two pieces: a
        // rounded box two radii tall gives the upper corners, and a plain fill starting one radius
        // lower covers the box's lower corners.
        Add(
            reflection,
            Landscape(),
            new Image(new Box(Palette.Paper, Look.PanelRadius))
                .Tall(2 * Look.PanelRadius).Wide(Stage.Width).Docked(Anchor.Top, 0, -SheetTop),
            new Image().Colored(Palette.Paper).Stretched(new Insets(0, SheetTop + Look.PanelRadius, 0, 0)),
            header.Stretched().Containing(
                Kit.Title("STORE").CenteredAt(Stage.Width / 2, Look.TopRow),
                closeButton = Kit.CloseButton().CenteredAt(88, Look.TopRow)),
            new Node("ListArea").Stretched(new Insets(0, SheetTop + Look.Padding, 0, FooterHeight))
                .Containing(scrollRect.Stretched(), freeRows),
            showMoreButton.Wide(480).Docked(Anchor.Bottom, 0, 52),
            maskLayerContianer.Stretched(new Insets(0, SheetTop, 0, 0)));
    }

    /// <summary>
    /// Makes a new picture on each call, since the layout needs two: one upright and one mirrored.
    /// </summary>
    static Image Landscape() => Kit.ThemePicture(SkinId.Header, size => new SKRoundRect(SKRect.Create(size.X, size.Y)))
        .Sized(Stage.Width, SheetTop).Docked(Anchor.Top);

    /// <summary>
    /// Starts hidden; PlaceRows decides whether the gift, remove-ads, bundle and deal sections
    /// appear.
    /// </summary>
    static Node Section(string name) => Kit.Column().Named(name).FillWidth().Hidden().Node;

    void PlaceShowMore()
    {
        showMoreButton.SetShown(showMoreBtnFlag);
        // Measured from the list area's lower edge, which is 150 above the popup's: 30 ends the
        // list 180 up, clear of the button, and -150 takes it down to the popup's edge.
        scrollRect.Node.OffsetMin = new Vector2(0, showMoreBtnFlag ? BottomPosWithMoreBtn : BottomPosWithoutMoreBtn);
    }
}
