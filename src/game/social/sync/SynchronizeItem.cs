namespace Quillory;

/// <summary>The figures of one record, with those in which it beats another picked out.</summary>
public sealed class SynchronizeItem : Component
{
    public static readonly Color Highlight = new(1, 0.43f, 0.078f);

    readonly Label levelNum = Figure("Level");
    readonly Label quotesLevelNum = Figure("Quotes");
    readonly Label coinNum = Figure("Coins");
    readonly Label scoreNum = Figure("Score");
    readonly Label saveTimeText = Figure("Played");

    public void Initial(FirebaseEntity data, FirebaseEntity compare)
    {
        // The level that the player would play next; once all are passed, that is the last.
        var controller = GameController.Instance;
        Show(levelNum, $"{GameController.LevelAfter(data.PassedLevel, controller.MainGamePlay)}", data.PassedLevel > compare.PassedLevel);
        Show(quotesLevelNum, $"{GameController.LevelAfter(data.PassedQuoteLevelNum, QuotesGameHandler.Instance)}",
            data.PassedQuoteLevelNum > compare.PassedQuoteLevelNum);
        Show(coinNum, $"{data.Coins}", data.Coins > compare.Coins);
        Show(scoreNum, $"{data.GameScore}", data.GameScore > compare.GameScore);

        // The cloud's record tells the time in UTC, and the local one in device time.
        var opened = FirebaseEntity.ToUtc(data.LastOpenTime);
        Show(saveTimeText, TimeZoneInfo.ConvertTimeFromUtc(opened, Host.Clock.LocalTimeZone).ToDateString("dd/MM/yyyy"),
            opened > FirebaseEntity.ToUtc(compare.LastOpenTime));
    }

    protected override void BuildLayout() => Node.Attach(new Column(14)).FillWidth().Containing(
        Line(levelNum), Kit.Divider(),
        Line(quotesLevelNum), Kit.Divider(),
        Line(coinNum), Kit.Divider(),
        Line(scoreNum), Kit.Divider(),
        Line(saveTimeText));

    static void Show(Label figure, string text, bool isAhead) =>
        (figure.Text, figure.Color) = (text, isAhead ? Highlight : Palette.Ink);

    static Label Figure(string caption) => Kit.Heading(size: 42).Named(caption);

    static Row Line(Label figure) =>
        Kit.Row(Kit.Caption(figure.Node.Name), figure.Aligned(Anchor.Right).FillWidth()).Tall(56).FillWidth();
}
