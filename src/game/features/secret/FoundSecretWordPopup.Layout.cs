/*
 * Lays out the dialog for a completed word; it is given no close button, leaving CLAIM as its
 * button, and BeforeShow fills the letters and the reward.
 */
namespace Quillory;

public sealed partial class FoundSecretWordPopup
{
    readonly SecretWordRow wordRow = new();
    readonly RewardItemUI rewardItem = new(56);
    readonly PillButton clamButton = Kit.Button("CLAIM").Named("ClaimButton");

    protected override void BuildLayout() => Add(Kit.Dialog("SECRET WORD", close: null,
        Kit.Emblem(Kit.Icon("old-key")),
        Kit.Heading("You found every letter!"),
        wordRow,
        Kit.Row(Kit.Caption("Your reward", 36), rewardItem).Backed(Look.SandPill).Padded(48, 16),
        clamButton.Wide(520)));
}
