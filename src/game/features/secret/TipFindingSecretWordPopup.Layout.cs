/*
 * Lays out the banner, with the reward and the word's cells held in fields so that each showing
 * can fill them again. FlyingLetter makes the loose copies of letters that travel over the game to
 * those cells.
 */
namespace Quillory;

public sealed partial class TipFindingSecretWordPopup
{
    static readonly Color FlightColor = Color.Hex(0x12C79C);

    readonly SecretWordRow wordRow = new();
    readonly RewardItemUI rewardItem = new(40);

    static Label FlyingLetter(char letter) =>
        new($"{letter}", 68, FontWeight.Black) { Color = Palette.Ink, Outline = Color.White, OutlineWidth = 5 };

    protected override void BuildLayout() => Node.ClickThrough().Add(new Column(12)
        .Named("SecretWordBanner").Backed(Look.Sheet).Padded(Look.Padding, 20).Wide(Look.PanelWidth).Docked(Anchor.Top, 0, -16)
        .Containing(
            new Row(16).FillWidth().Containing(
                Kit.Icon("old-key", 64), Kit.Heading("Secret word", 42), Kit.Spring(), Kit.Caption("Reward"), rewardItem),
            wordRow));
}
