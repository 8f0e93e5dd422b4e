/*
 * Builds the quest button's face; the timer and both badges start hidden until SetInfo or
 * DisplayQuestsAnim shows them.
 */
namespace Quillory;

public sealed partial class QuestButton
{
    const float IconShare = 0.7f;
    const float InGameTimerScale = 0.7f;

    /// <summary>
    /// At 34, the outline is about 4.9 wide and the number sits 8.5 low.
    /// </summary>
    readonly Label dateNum = QuestArt.DayCount(34);
    readonly Badge completedIcon = new Badge().Named("RewardWaiting").Hidden();
    readonly Badge questsText = new Badge().Hidden();
    readonly CountDownControl countDownControl = QuestArt.CountDown(new Tag().UnderRim());
    readonly ScanLight scanLight = new();

    protected override void BuildLayout()
    {
        base.BuildLayout();
        if (inGame)
            countDownControl.Scaled(InGameTimerScale).At(0, -16);
        Icon.Sized(Node.Width * IconShare).With(scanLight).Containing(dateNum);
        // SetInfo reads this name back from the node as the timer's id.
        this.Named(name).Containing(countDownControl.Hidden(), completedIcon, questsText);
    }
}
