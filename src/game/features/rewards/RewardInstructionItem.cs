/*
 * Sets a picture in a well next to a RewardItemUI; the layout is built apart from the contents,
 * which Initial puts into both parts.
 */
namespace Quillory;

/// <summary>A gift's picture beside what is in it.</summary>
public sealed class RewardInstructionItem : Component
{
    readonly Image giftImage = new();
    readonly RewardItemUI rewardItem = new();

    public void Initial(Sprite? sprite, IReadOnlyDictionary<string, int> reward)
    {
        giftImage.Sprite = sprite;
        rewardItem.Initial(reward);
    }

    protected override void BuildLayout() => Node.Attach(new Row(Look.Gap)).Containing(Kit.Well(giftImage), rewardItem);
}
