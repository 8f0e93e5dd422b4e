/*
 * Shows a banner that zooms in over the board, stays for a moment, then fades while moving to
 * LeaveY. SetActive(true) fills it from the level in play and starts the zoom; SetActive(false)
 * starts the routine that waits, animates the exit and resets. InactiveObjs is the common reset,
 * run both before a new announcement and after the exit, so each banner starts from a clean state.
 */
namespace Quillory;

/// <summary>Announces a level over the board: its clue in large type, or the date of a daily puzzle.</summary>
public sealed class LevelBeginHint : Component
{
    const float ZoomSeconds = 0.4f;
    const float LeaveSeconds = 0.3f;
    const float LeaveY = -300;
    const float DailyStay = 0.7f;
    const float BeginnerStay = 0.4f;
    const float UsualStay = 0.6f;
    const int LastBeginnerLevel = 20;

    /// <summary>
    /// Must stay in ascending order, as the first row that fits is taken. The last row fits any
    /// length, so the search cannot fail.
    /// </summary>
    static readonly (int LongestWord, float FontSize, float LineSpacing)[] Fonts =
        [(6, 160, 0.85f), (9, 148, 0.9f), (11, 135, 0.95f), (13, 118, 1), (15, 105, 1), (int.MaxValue, 65, 1)];

    readonly Label beginHintText = new("", 160, FontWeight.Black);
    readonly Label monthText = Kit.SkyTitle("", 96);
    readonly Label dayText = Kit.SkyTitle("", 200);
    readonly Column date = new();
    Routine? leaving;

    public static int GetWordMaxLen(string hintText) => hintText.Split(' ').Max(word => word.Length);

    /// <summary>Shows the banner for the level in play, or lets it go after a moment.</summary>
    public void SetActive(bool show)
    {
        // An exit still under way would otherwise blank the banner that is about to be announced.
        StopRoutine(leaving);
        if (GameController.Instance.CurrentActiveLevel is not { } level)
            return;
        if (show)
            Announce(level);
        else if (Node.ActiveInHierarchy)
            leaving = StartRoutine(DelayInactive(level));
    }

    public void InactiveObjs()
    {
        beginHintText.Text = monthText.Text = dayText.Text = "";
        beginHintText.Node.Active = date.Node.Active = Node.Active = false;
        // Tweens are stopped before alpha and position are restored, or they would go on changing
        // them. Scale is left alone, since Announce sets it.
        this.KillTweens();
        (Node.Alpha, Node.Position) = (1, Vector2.Zero);
    }

    /// <summary>
    /// A longest word of 10 letters passes the rows for 6 and 9 and takes the one for 11: size 135,
    /// spacing 0.95.
    /// </summary>
    public void SetFontProperty(int maxLen) =>
        (_, beginHintText.FontSize, beginHintText.LineSpacing) = Fonts.First(font => maxLen <= font.LongestWord);

    protected override void BuildLayout() => Node.Attach(new Column()).OnGlass(Look.PanelRadius).Padded(56, 64).Containing(
        beginHintText.OneLine().OnSky().AtMost(Look.PanelWidth - 112),
        date.Padded(48, 0).Containing(monthText, dayText));

    void Announce(ActiveLevel level)
    {
        InactiveObjs();
        if (level.PlayMode == PlayMode.Normal)
        {
            // Each word gets its own line below, so the longest word, not the whole clue, decides
            // the size.
            SetFontProperty(GetWordMaxLen(level.levelData.Hint));
            (beginHintText.Text, beginHintText.Node.Active) = (level.levelData.Hint.Replace(' ', '\n'), true);
        }
        else
        {
            var day = (GameController.Instance.GamePlay as IDailyGamePlay ?? CrossGameDailyPuzzleHandler.Instance).CurrentDate;
            (monthText.Text, dayText.Text, date.Node.Active) = (CommHelper.GetMonthShortName(day.Month), $"{day.Day}", true);
        }

        this.Scaled(0.1f).SetShown(true);
        this.ScaleTo(1, ZoomSeconds, Ease.OutBack);
    }

    IEnumerator<Wait> DelayInactive(ActiveLevel level)
    {
        // Level 20 still stays 0.4 seconds and level 21 stays 0.6; a daily puzzle stays 0.7
        // whatever its number.
        var stay = level.CurrentLevelNumber > LastBeginnerLevel ? UsualStay : BeginnerStay;
        yield return Wait.Seconds(level.PlayMode == PlayMode.Normal ? stay : DailyStay);
        this.FadeTo(0, LeaveSeconds);
        this.MoveYTo(LeaveY, LeaveSeconds);
        yield return Wait.Seconds(LeaveSeconds);
        InactiveObjs();
    }
}
