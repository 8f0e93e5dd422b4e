/*
 * Holds the text for each guide, builds the popup's tree and places it against a target. The slot
 * carries the glow, the holder for the copied button and the pointing hand; the card carries the
 * message and the tail. PointAt runs in every late frame, so it sets all positions afresh from the
 * target's current rectangle, and PlaceHand's sway advances with it.
 */
namespace Quillory;

public sealed partial class GuidPopup
{
    const float CardWidth = 860;
    const float CardDistance = 72;
    const float TailInset = 72;
    const float GlowReach = 130;
    const float FingerSway = 10;

    static readonly Dictionary<string, Message> Messages = new()
    {
        [GuidId.Quests] = new("clipboard", "Quests are here", "Finish them as you play to earn coins and hints."),
        [GuidId.SystemMessage] = new("love-letter", "You have mail", "News and gifts arrive in your inbox."),
        [GuidId.Lottery] = new("four-leaf-clover", "Feeling lucky?", "Spin the wheel for coins and hints. Every spin wins."),
        [GuidId.PlayDailyPuzzle] = new("spiral-calendar", "The daily puzzle", "A new one every day. Collect its stars for rewards."),
        [GuidId.ChangeSkin] = new("artist-palette", "A change of view", "You have unlocked a new theme.\nPick your favourite."),
        [GuidId.GroupLeaderboardNickName] = new("pencil", "This is you", "Tap your picture to choose a name and an avatar."),
        [GuidId.PlayQuotes] = new("scroll", "Quotes unlocked", "Find the missing words of wise and witty sayings."),
    };

    readonly Node slot = new("Slot");
    readonly Node holder = new("Holder");
    readonly Node hand = new("Hand");
    readonly Image finger = Kit.Icon(Assets.Sprite("Art/finger"), 132);
    readonly Column card = new(8);
    readonly Image tail = new(new Box(Palette.Paper, 6));
    readonly Image icon = new();
    readonly Label heading = Kit.Heading();
    readonly Label body = Kit.Body(size: 34);

    protected override void BuildLayout()
    {
        (animType, animOutType) = (AnimType.Fade, AnimType.Fade);
        Add(
            slot.Containing(
                new Image(Assets.Sprite("Art/glow")) { KeepsAspect = false }
                    .Colored(Palette.Gold).Stretched(-GlowReach).With(new Twinkle()),
                holder.Stretched(),
                hand.Containing(finger)),
            card.Backed(Look.Sheet).Padded(new Insets(Look.Padding, Look.Padding, Look.Padding, 12)).Wide(CardWidth).Containing(
                tail.Sized(48).Rotated(45).On(Anchor.Bottom),
                Kit.Row(Kit.Well(icon, 148), Kit.Lines(heading, body.Aligned(Anchor.Left))).FillWidth(),
                closeButton = Kit.Link("Not now").Named("GuideLater")));
    }

    /// <summary>A caption that hangs under its button is coloured for the sky, but here it lies on the shade.</summary>
    static void LightenCaptions(Node button)
    {
        // Looks at direct children only, and skips those without a label.
        foreach (var child in button.Children)
            child.Get<Label>()?.Color = Color.White;
    }

    /// <summary>Lays the slot over the target, and the card on the side of it that has more room.</summary>
    void PointAt(Rect? target)
    {
        tail.SetShown(target is not null);
        // With no target the card goes to its zero position and the tail is hidden.
        if (target is not { Center: var centre, Size: var size })
        {
            card.Node.Position = Vector2.Zero;
            return;
        }

        // Canvas zero is the middle of the stage, so the hand comes from the right unless the
        // target lies more than a third of the stage's width right of the middle.
        PlaceHand(fromLeft: centre.X > Stage.Width / 3);
        (slot.Size, slot.CanvasPosition) = (size, centre);
        var isAbove = centre.Y < 0;
        // Half of both heights plus the distance: a target 100 tall and a card 300 tall give 200 +
        // 72 = 272, which leaves 72 between their edges. Below the target a further 72 is added,
        // so the gap there is 144.
        var rise = (size.Y + card.Node.Height) / 2 + CardDistance;
        // How far the card may move sideways and stay within the panel. Clamp throws if its low
        // bound exceeds its high one, so CardWidth must not exceed the panel's width.
        var play = (Look.PanelWidth - CardWidth) / 2;
        var x = Math.Clamp(centre.X, -play, play);
        card.Node.CanvasPosition = new(x, centre.Y + (isAbove ? rise : -rise - CardDistance));
        // The tail follows the target along the card's edge, up to 430 - 72 = 358 from the middle.
        // A target 400 aside leaves it at 358.
        tail.On(isAbove ? Anchor.Bottom : Anchor.Top, Math.Clamp(centre.X - x, TailInset - CardWidth / 2, CardWidth / 2 - TailInset));
    }

    void PlaceHand(bool fromLeft)
    {
        var side = fromLeft ? -1 : 1;
        hand.On(Anchor.Bottom, side * 100, 12).Rotated(side * 40);
        // SinPi(2t) is sin(2πt), so the finger goes through one full sway, 10 up and 10 down, for
        // each unit of Time.RealNow.
        finger.Node.Y = FingerSway * (float)double.SinPi(2 * Time.RealNow);
    }

    sealed record Message(string Emoji, string Heading, string Body)
    {
        public Sprite Icon => Assets.Sprite($"Emoji/{Emoji}");
    }
}
