/*
 * Builds the node tree of a slot with the pieces of all its guises at once: level, gift and
 * coming-soon pad. SetData and Initial then only fill, scale and switch these pieces, so a slot
 * can change guise without a new layout.
 */
namespace Quillory;

public sealed partial class QuotesLevelItemUI
{
    /// <summary>
    /// The other rings and lights are measured from this: the ripple is 196 x 1.25 = 245 wide and
    /// the gold ring 196 + 28 = 224.
    /// </summary>
    const float PadSize = 196;
    const float GiftSize = 124;
    const float NumberSize = 72;
    /// <summary>
    /// SetData enlarges such a slot 1.5 times, so the words appear at 38 x 1.5 = 57.
    /// </summary>
    const float ComingSoonSize = 38;

    static readonly Color PadShade = Color.Hex(0x2A86C8, 0.78f);
    static readonly Color NumberOutline = Color.Hex(0x1B5A48);

    readonly QuotesLevelAnimItemUI parts = new();
    readonly QVButton button = new() { ratio = 1.1f };
    readonly Label buttonText =
        new("", NumberSize, FontWeight.Black) { Outline = NumberOutline, OutlineWidth = 6, LineSpacing = 1.05f };
    readonly Image levelLockIcon = new(Look.InkPill.Outlined(Color.White, 3));
    readonly Column friendContianer = new(-12);
    readonly PlayerAvatar friendHeadImage = new(96, "LevelMap");
    readonly Tag friendText = new();

    protected override void BuildLayout()
    {
        friendText.Label.Literal().AtMost(170);
        // The mask repeats the pad's sprite, size and offset so that the shade fits the leaf;
        // change them together.
        this.Sized(PadSize).Containing(
            parts.wave.Sized(PadSize * 1.25f).Hidden(),
            parts.activeLevelIndicator.Named("CurrentLevel").Containing(
                Kit.Icon(Assets.Sprite("Art/glow"), PadSize * 2).Colored(Palette.Starlight),
                new Ring(10).Colored(Palette.Gold).Sized(PadSize + 28)),
            button.Named("Pad").Stretched().Containing(
                Kit.Icon(Assets.Sprite("Art/lily-pad"), PadSize).At(0, -4),
                parts.maskImage.Named("Mask").Colored(PadShade).Sized(PadSize).At(0, -4),
                buttonText,
                parts.giftImageEdgeLight.Colored(Palette.Gold).Sized(PadSize * 1.6f).Hidden(),
                parts.giftImage.Named("ClosedGift").At(0, 8).Containing(parts.giftBox.Sized(GiftSize), parts.giftLid.Sized(GiftSize)),
                parts.giftImageOpened.Named("OpenedGift").Sized(GiftSize).At(0, 8),
                levelLockIcon.Named("Padlock").Sized(60).At(62, -62).Containing(Kit.Glyph("lock-fill", 32, Color.White)),
                parts.openBoxParticle.Hidden()),
            parts.lotus.Named("Lotus").Sized(136).At(0, 92),
            friendContianer.Named("Friend").At(168, 40).Containing(friendHeadImage, friendText));
    }
}
