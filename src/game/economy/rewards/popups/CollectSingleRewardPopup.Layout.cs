/*
 * Stacks the prize, its caption, the headline and the buttons in one arch. The amount and theme
 * versions of prize and caption overlap in the same places, so BeforeShow must switch on one and
 * switch off the other. The effects start hidden and are shown by the reveal and collect steps.
 */
namespace Quillory;

public sealed partial class CollectSingleRewardPopup
{
    readonly Node rewardContainer = new("Reward");
    readonly Image rewardImage = Kit.Icon((Sprite?)null, PrizeSize).Named("RewardImage");
    readonly Label rewarNumber = new();
    readonly Node amountPill = new("Amount");
    readonly Node themeContainer = new("Theme");
    readonly ThemeListItem themeItem = new();
    readonly Label themeRemark = Kit.Caption("A new theme is yours!", 36);
    readonly PillButton claimButton = Kit.Button("CLAIM");
    readonly PillButton directClaimButton = Kit.QuietButton("CLAIM");
    /// <summary>
    /// Kept as a field so that Deafen can cut input to the three buttons at once, without hiding
    /// them.
    /// </summary>
    readonly Row buttonRow = new(Look.Gap);
    readonly PillButton doubleButton = Kit.Button("DOUBLE").WithIcon(Assets.Sprite("Emoji/clapper-board"));
    /// <summary>
    /// Listed first under the prize, apart from the bursts, which come after the picture.
    /// </summary>
    readonly Image shiningParticle = Kit.Icon(Assets.Sprite("Art/glow"), 640).Colored(Palette.Starlight);
    readonly Particles boomParticle = Sparks.Burst(340).Hidden();
    readonly Particles collectFeedbackPtcl = Sparks.Burst(260).Hidden();

    protected override void BuildLayout() => Add(Kit.Arch(
        new Node("Prize").Containing(
            shiningParticle.Hidden(),
            rewardContainer.Containing(rewardImage),
            themeContainer.Containing(themeItem).ClickThrough(),
            boomParticle,
            collectFeedbackPtcl),
        new Node("Sill").Tall(56).Containing(amountPill.Tall(56).Containing(Kit.Plaque(rewarNumber)), themeRemark.At(0, -16)),
        BuildTitle(),
        buttonRow.Tall(140).Containing(
            claimButton.Wide(440).Named("ClaimButton"),
            directClaimButton.Wide(280).Named("DirectClaimButton"),
            doubleButton.Wide(440).Named("DoubleButton"))));
}
