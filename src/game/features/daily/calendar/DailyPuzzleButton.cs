namespace Quillory;

/// <summary>The home screen's way to the daily puzzle. It wears a badge while the puzzle waits.</summary>
public class DailyPuzzleButton : EdgeLightButton
{
    protected readonly DayLeaf leaf = new(100);

    readonly HomeCard card = new("spiral-calendar", "Daily");

    /// <summary>The day whose puzzle the button offers.</summary>
    public DateTime CurrentDate { get; protected set; }

    protected static CrossGameDailyPuzzleHandler Handler => CrossGameDailyPuzzleHandler.Instance;

    public override void SetActive(bool show, bool playAnim = false)
    {
        if (!show)
        {
            Node.Active = false;
            return;
        }

        CurrentDate = Handler.GetCurrentPuzzleDate();
        var isCompleted = Handler.HasCompleted(CurrentDate);
        leaf.Show(CurrentDate, isCompleted);
        card.Badge.SetShown(!isCompleted);
        card.Caption.Text = isCompleted ? "Completed" : "New puzzle";
        if (!Node.Active)
            AnimHelper.AnimShowByZoom(this);
    }

    protected override void BuildLayout()
    {
        // The halo is left to the screen's main button.
        this.Containing(EdgeLight.Hidden(), card);
        card.Icon.Containing(leaf).Enabled = false;
    }
}
