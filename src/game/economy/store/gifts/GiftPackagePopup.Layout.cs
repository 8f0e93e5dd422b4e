/*
 * Makes the gift card the popup's whole face, with the close button attached to it.
 */
namespace Quillory;

public sealed partial class GiftPackagePopup
{
    readonly GiftPackage giftPackage = GiftPackage.ForPopup();

    protected override void BuildLayout() =>
        Add(giftPackage.Containing(closeButton = Kit.CloseButton().On(Anchor.TopRight, -44, -60)));
}
