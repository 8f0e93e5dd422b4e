/*
 * Lays out the daily gift popup: a dialog with a heading and, on a themed panel, rays, glitter,
 * the hidden reward image and three boxes.
 */
namespace Quillory;

public sealed partial class DailyRewardPopup
{
    /// <summary>
    /// Boxes are 270 wide, so a pitch of 300 leaves 30 between them; BeforeShow sets the positions.
    /// </summary>
    const float BoxPitch = 300;
    const float RewardRise = 90;

    readonly Node panel = new("Content");
    readonly DailyRewardButton[] boxes =
        [.. Enumerable.Range(1, 3).Select(number => new DailyRewardButton().Named($"GiftBox{number}"))];
    readonly Image rewardImage = new();

    protected override void BuildLayout() => Add(panel.Stretched().Containing(Kit.Dialog("DAILY REWARD", null,
        Kit.Column(Kit.Heading("Pick a gift!", 56), Kit.Body("A new one is waiting for you every day.")).Gapped(8).FillWidth(),
        new Image().Themed((sky, look) => sky.Sprite = new Box(new Gradient(Palette.Night, look.Accent), Look.CardRadius))
            .Named("Boxes").FillWidth().Tall(560).Containing(
            Kit.Rays(540),
            Sparks.Glitter(840, 460),
            rewardImage.Sized(170).Hidden()).Containing(boxes))));
}
