/*
 * Creates the parts of a quest row and arranges them, while the other half of the class fills
 * them. The protected parts are shared with QuestsCompletedItemUI, which puts them in a layout of
 * its own. The countdown, the ready note and both buttons start hidden, and Initial and UpdateUI
 * decide which of them appear.
 */
namespace Quillory;

public partial class QuestsItemUI
{
    const float WellSide = 176;
    const float LineHeight = 100;

    protected readonly ProgressBar progressBar = Kit.Bar(48);
    protected readonly Label headerText = Kit.Heading(size: 44).Aligned(Anchor.Left).FillWidth();
    protected readonly Label describeText = Kit.Body().Aligned(Anchor.Left).Wide(480);
    protected readonly RewardItemUI rewardItemUI = new(38);

    readonly Image card = new(Look.Card);
    readonly Image headerImage = new();
    readonly Label contentInHeader = QuestArt.DayCount(54);
    readonly CountDownControl countDownControl = QuestArt.CountDown(new Tag("", Kit.Glyph("timer-fill", color: Color.White)));
    readonly Row readyNote = Kit.Row(Kit.Check(), Kit.Label("Your reward is ready!", 38)).Packed(Anchor.Left).FillWidth();
    readonly Image giftImage = Kit.Icon(Assets.Sprite("Art/gift"), LineHeight);

    public PillButton CollectButton { get; } = Kit.Button("COLLECT", ButtonSize.Small).Wide(300);

    public PillButton GoButton { get; } = Kit.GoButton("GO").WithIcon(Assets.Sprite("Emoji/clapper-board")).Wide(Look.ContentWidth - 80);

    /// <summary>
    /// RowHeight leaves no room for the GO button; UpdateUI makes the row 110 taller when that
    /// button is shown.
    /// </summary>
    protected override void BuildLayout() => this.With(card).FillWidth().Tall(RowHeight).Containing(
        new Column(20).Padded(Look.Padding).Stretched().Containing(
            new Row(Look.Padding).FillWidth().Containing(
                BuildPicture(),
                Kit.Lines(Kit.Row(headerText, countDownControl.Hidden()).FillWidth(), describeText)),
            Kit.Row(progressBar, readyNote.Hidden(), giftImage).FillWidth(),
            Kit.Row(
                Kit.Row(Kit.Caption("Reward"), Kit.Spring(), rewardItemUI)
                    .Backed(Look.SandPill).Padded(Look.Padding, 0).FillWidth().Tall(92),
                CollectButton.Hidden()).FillWidth().Tall(LineHeight),
            GoButton.Hidden()));

    /// <summary>
    /// QuestsCompletedItemUI builds its picture with this too. It places the row's own image and
    /// label, so a layout should call it once.
    /// </summary>
    protected Element BuildPicture() => Kit.Well(headerImage, WellSide).Containing(contentInHeader);

    /// <summary>
    /// One flag drives the bar and the ready note in opposite directions, so they take turns, and
    /// COLLECT comes and goes with the note.
    /// </summary>
    void ShowCollectable(bool canCollect)
    {
        card.Sprite = canCollect ? Look.GoldCard : Look.Card;
        progressBar.SetActive(!canCollect);
        readyNote.SetShown(canCollect);
        CollectButton.SetShown(canCollect);
    }
}
