/*
 * Lays out the prize dialog under an arch with a trophy: the rank on a plaque, a line of text, the
 * coins and the claim button, with confetti from the top. BeforeShow fills the texts.
 */
namespace Quillory;

public sealed partial class GroupLeaderboardRewardPopup
{
    readonly Label rankText = Kit.Heading().Named("MyRank");
    readonly Label describeText = Kit.Body();
    readonly Amount coinText = new(Assets.Sprite("Emoji/coin"), fontSize: 56);
    readonly PillButton claimButton = Kit.Button("CLAIM").Named("ClaimButton");

    protected override void BuildLayout() => Add(
        Kit.Arch(LeagueEmblem.Of(Kit.Icon("trophy"), 380),
            Kit.Plaque(rankText),
            Kit.Heading("The league is over!", 60),
            describeText,
            new Row().Backed(Look.SandPill).Padded(48, 12).Containing(coinText),
            Kit.Space(0),
            claimButton.Wide(480)),
        Sparks.ConfettiRain().On(Anchor.Top));
}
