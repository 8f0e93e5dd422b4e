/*
 * Lays out the welcome gift in an arch; coinText and tipText have no text here because BeforeShow
 * writes the gift's amount into both.
 */
namespace Quillory;

public sealed partial class FreeRewardPopup
{
    readonly Label coinText = new();
    readonly Label tipText = Kit.Body(size: 40).Wide(640);
    readonly PillButton claimButton = Kit.Button("CLAIM").Named("ClaimButton");

    protected override void BuildLayout() => Add(Kit.Arch(Kit.Icon(Assets.Sprite("Art/coins-chest"), 420),
        Kit.Plaque(coinText),
        Kit.Heading("WELCOME!", 60),
        tipText,
        Kit.Space(4),
        claimButton.Wide(440)));
}
