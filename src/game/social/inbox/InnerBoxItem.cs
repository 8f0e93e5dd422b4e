/*
 * Draws one gift with its title, text and reward, and reports a press on its claim button. The row
 * is pooled and may serve several gifts in turn, so Initial replaces both the data and the
 * button's listener. What claiming does is left to the callback.
 */
namespace Quillory;

/// <summary>One gift in the inbox.</summary>
public sealed class InnerBoxItem : Component
{
    readonly Label title = Kit.Heading(size: 42).Literal();
    readonly Label describe = Kit.Body(size: 32).Literal();
    readonly RewardItemUI rewardItem = new(fontSize: 38);
    readonly PillButton clamButton = Kit.Button("CLAIM", ButtonSize.Small).Named("ClaimGift");

    public SystemMessageEntity? Data { get; private set; }

    public void Initial(SystemMessageEntity entity, Action<InnerBoxItem> collect)
    {
        Data = entity;
        // Without this, a reused row would also run the listener of the gift it showed before.
        clamButton.RemoveAllListeners();
        clamButton.AddListener(() =>
        {
            // Stops a second press from collecting the gift again; UpdateUI switches the button
            // back on for the next gift.
            clamButton.Interactable = false;
            collect(this);
        });
        UpdateUI();
    }

    public void UpdateUI()
    {
        // With no gift the button is off and the old texts stay as they are.
        clamButton.Interactable = Data is not null;
        if (Data is null)
            return;

        (title.Text, describe.Text) = (Data.Title ?? "", Data.Describe ?? "");
        rewardItem.Initial(new Dictionary<string, int> { [Data.RewardType] = Data.RewardQuantity });
    }

    protected override void BuildLayout() => Node.Attach(new Column(Look.Gap))
        .Backed(Look.Card).Padded(Look.Padding).FillWidth().Containing(
        Kit.Row(
            Kit.Well(Kit.Icon("wrapped-gift")),
            Kit.Lines(title.Aligned(Anchor.Left).FillWidth(), describe.Aligned(Anchor.Left))).FillWidth(),
        Kit.Row(
            new Row().Backed(Look.SandPill).Padded(Look.Padding, 0).Tall(88).Containing(rewardItem),
            Kit.Spring(),
            clamButton.Wide(280)).FillWidth());
}
