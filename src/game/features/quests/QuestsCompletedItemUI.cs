/*
 * Shows the stage a quest has just completed, not the one it is on now. Initial in the base row
 * calls this UpdateUI, which fills in the texts and starts two routines side by side, one for the
 * bar and one for the stamp. BuildLayout replaces the base layout, so the countdown and the
 * buttons have no place here.
 */
namespace Quillory;

/// <summary>The row of a stage that has just been completed: its bar fills, and it gets a stamp.</summary>
public sealed class QuestsCompletedItemUI : QuestsItemUI
{
    const float FillMilliseconds = 500;
    const float FillDelay = 0.4f;
    const float StampDelay = 1;
    const float StampSeconds = 0.2f;

    readonly Image questsCompleteFlag = Kit.Check(80).Named("CompletedStamp");

    public override void UpdateUI()
    {
        if (Data?.GetLatestCompletedStage() is not var (text, reward))
            return;
        Describe(Data, text, reward);
        progressBar.SetValue(0f, renewText: true);
        StartRoutine(progressBar.ProgressBarAnim(FillMilliseconds, 1, FillDelay));
        StartRoutine(Stamp());
    }

    protected override void BuildLayout() => Node.Attach(new Row(Look.Padding))
        .Backed(Look.Sheet with { Radius = Look.CardRadius }).Padded(Look.Padding).Wide(Look.PanelWidth + Look.Gap).Containing(
            BuildPicture().Containing(questsCompleteFlag.On(Anchor.BottomRight, -12, 12).Hidden()),
            Kit.Lines(headerText, describeText, Kit.Space(8), Kit.Row(progressBar, rewardItemUI).FillWidth()));

    IEnumerator<Wait> Stamp()
    {
        // Hidden again first, so that a row used a second time does not start with the old stamp.
        questsCompleteFlag.SetShown(false);
        yield return Wait.Seconds(StampDelay);
        AnimHelper.AnimShowByFade(questsCompleteFlag, 0, StampSeconds);
        CommHelper.PlayAudio(ResPath.QuestCompleted);
    }
}
