namespace Quillory;

public sealed partial class QuestButton
{
    const float IconShare = 0.7f;

    readonly Label dateNum = QuestArt.DayCount(34);
    readonly Badge completedIcon = new Badge().Named("RewardWaiting").Hidden();
    readonly Badge questsText = new Badge().Hidden();
    readonly CountDownControl countDownControl = QuestArt.CountDown(new Tag());
    readonly ScanLight scanLight = new();

    protected override void BuildLayout()
    {
        base.BuildLayout();
        Icon.Sized(Node.Width * IconShare).With(scanLight).Containing(dateNum);
        this.Named(name).Containing(countDownControl.Scaled(0.78f).On(Anchor.Bottom, 0, 2).Hidden(), completedIcon, questsText);
    }
}
