/*
 * Lays out the wheel dialog and holds the widgets that the spin, the counters and the guide drive.
 * The spin area stacks three modes and the first guide step; RenewWatcAdButton shows one mode at a
 * time. A spin turns only lotteryTrans, while YieldWheel scales and lifts face with all it
 * contains.
 */
namespace Quillory;

public sealed partial class LotteryPopup
{
    /// <summary>
    /// YieldWheel lifts face by this times the lost scale: at 0.9, 0.1 * 840 = 84 units.
    /// </summary>
    const float WheelSize = 840;
    const float SpinAreaHeight = 276;
    const string ComeBack = "Come back tomorrow !";

    readonly Image lotteryTrans = Kit.Icon(Assets.Sprite("Art/lottery-wheel"), WheelSize).Named("Wheel");
    /// <summary>
    /// Gets its sprite from LightHub, which the AvailableTimes setter calls, first when
    /// ReadCounters runs.
    /// </summary>
    readonly Image hub = new();
    readonly PillButton spinButton = new EdgeLightButton("SPIN").WithIcon(Assets.Sprite("Emoji/clapper-board"));
    readonly Label spinsLeftText = Kit.Caption(size: 36);
    readonly Column normalMode = new(Look.Gap);
    readonly Label countingMode = Kit.Heading("Getting the next spin ready ...");
    readonly Column endMode = Kit.Column(Kit.Heading(ComeBack, 56), Kit.Caption("You have used all of today's spins.", 36));
    readonly GuideWidget firstStep = new("Every spin wins coins or a tool!", Look.ContentWidth);
    readonly Bubble secondStep = new("Watch a video to spin the wheel.", Anchor.Bottom);
    /// <summary>
    /// Holds the hub and pointer beside the wheel image, not inside it, so they keep still while it
    /// spins.
    /// </summary>
    readonly Node face = new("Face");

    protected override void BuildLayout() => Add(Kit.Dialog("LUCKY WHEEL", closeButton = Kit.CloseButton(),
        new Node("Stand").Sized(WheelSize, WheelSize + 40).Containing(
            face.Sized(WheelSize).Docked(Anchor.Bottom).Containing(
                lotteryTrans,
                hub.Sized(WheelSize * 0.27f).Containing(Kit.Glyph("star-fill", 104, Color.White).At(0, 4)),
                Kit.Icon(Assets.Sprite("Art/lottery-pointer"), 150).On(Anchor.Top, 0, -14))),
        new Node("SpinArea").FillWidth().Tall(SpinAreaHeight).Containing(
            normalMode.Containing(spinButton.Wide(560), spinsLeftText),
            countingMode.Hidden(),
            endMode.Gapped(8).Hidden(),
            firstStep.Sized(Look.ContentWidth, SpinAreaHeight).Blocking(),
            // Above the spin button, in the room that the wheel makes: below it, the bubble would hide the spins left.
            new Node("SpinHint").On(Anchor.Top, 0, HintRise).Containing(secondStep.Pivoted(Anchor.Bottom).Hidden()))));

    void LightHub(bool isLit) => hub.Sprite = Assets.Sprite(isLit ? "Art/lottery-hub" : "Art/lottery-hub-off");
}
