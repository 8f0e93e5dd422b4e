/*
 * Builds the disc's face: the points on the disc, the rank tag at its top right corner, the
 * countdown under its rim and the tip for rank changes near its top. The class's other half fills
 * these fields and animates them.
 */
namespace Quillory;

public sealed partial class GroupLeaderboardButton
{
    readonly Tag rankBg = new(box: new Box(Palette.Teal, Box.Round) { Shadow = Look.OnPaper }.Outlined(Color.White, 4));
    readonly Label scoreText = Kit.Heading("0", 26);
    readonly RankChangeTip animRankTip = new();
    readonly ScanLight shine = new();
    readonly CountDownTag timer = new(withIcon: false);

    Label rankText => rankBg.Label;

    CountDownControl countDownControl => timer.Control;

    protected override void BuildLayout()
    {
        base.BuildLayout();
        Icon.At(0, 18).With(shine);
        Face.Content.Add(scoreText.AtMost(88).At(0, -28));
        this.Named(nameof(GroupLeaderboardButton)).Containing(
            timer.UnderRim(),
            rankBg.Scaled(0.86f).On(Anchor.TopRight, -12, -12),
            animRankTip.On(Anchor.Top, 0, 48));
    }
}
