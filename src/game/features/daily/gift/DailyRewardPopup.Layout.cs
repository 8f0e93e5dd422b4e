namespace Quillory;

public sealed partial class DailyRewardPopup
{
    const float BoxPitch = 300;
    const float RewardRise = 90;

    readonly Node panel = new("Content");
    readonly DailyRewardButton[] boxes = [.. Enumerable.Range(1, 3).Select(number => new DailyRewardButton().Named($"GiftBox{number}"))];
    readonly Image rewardImage = new();

    protected override void BuildLayout() => Add(panel.Stretched().Containing(Kit.Dialog("DAILY REWARD", null,
        Kit.Column(Kit.Heading("Pick a gift!", 56), Kit.Body("A new one is waiting for you every day.")).Gapped(8).FillWidth(),
        new Image(Look.GoldCard).Named("Boxes").FillWidth().Tall(520).Containing(
            Kit.Rays(500, Palette.Gold),
            Sparks.Glitter(840, 420, Palette.Gold),
            rewardImage.Sized(170).Hidden()).Containing(boxes))));
}
