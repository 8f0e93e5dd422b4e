/*
 * Draws the bank's store row and switches its parent node, so that the section around the row
 * comes and goes with it. Present turns on the section and the sparkles together, and DoWhenHide
 * turns both off.
 */
namespace Quillory;

/// <summary>The piggy bank's row in the store. It shows and hides its whole section.</summary>
public sealed class PiggyBankStoreItem() : StoreItemUI(new RewardItemUI(42), Kit.GoButton(""))
{
    readonly Node piggyBgParticle = new("Sparkles");

    public override void DoWhenHide()
    {
        SetParticle(false);
        Hide();
    }

    /// <summary>
    /// Switches the parent, not the row's own node; without a parent nothing happens.
    /// </summary>
    public override void Hide() => Node.Parent?.SetShown(false);

    public void SetParticle(bool show) => piggyBgParticle.Active = show;

    protected override void Present(ProductEntity product, bool showItem)
    {
        SetParticle(true);
        Node.Parent?.SetShown(true);
        // Read at this moment only, so a bank that fills later needs another Present to change its
        // picture.
        headerImage.Sprite = StoreArt.PiggyBank(PiggyBankManager.Instance.Context.HasMaxedOut);
    }

    protected override string DescribeInLog() => $"金猪[{Data?.Id}]({Data?.ProductId})";

    protected override void BuildLayout()
    {
        BuildCard(Kit.Lines(titleText.AtMost(520), rewardItem));
        headerImage.Containing(piggyBgParticle.Containing(
            Kit.Sparkle(30, Palette.Gold).At(-52, 44).With(new Twinkle()),
            Kit.Sparkle(22, Palette.Gold).At(54, 30).With(new Twinkle())));
    }
}
