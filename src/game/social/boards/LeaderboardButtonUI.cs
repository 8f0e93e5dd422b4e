/*
 * A tab that shows its selected state by a pill behind a white caption; Initial sets its action
 * and leaves it unselected, so the owner must select one afterwards.
 */
namespace Quillory;

/// <summary>One of the leaderboard's tabs.</summary>
public sealed class LeaderboardButtonUI(string caption) : QVButton
{
    readonly Image line = new(Look.InkPill with { Shadow = Look.OnPaper });
    readonly Label label = Kit.Heading(caption, 34);

    public void Initial(Action action)
    {
        // Without this, a second call would leave two actions on one tap.
        RemoveAllListeners();
        AddListener(action);
        SetStatus(false);
    }

    public void SetStatus(bool selected)
    {
        line.SetShown(selected);
        label.Color = selected ? Color.White : Palette.Secondary;
    }

    protected override void BuildLayout()
    {
        AnimationType = AnimType.None;
        this.Named(caption).FillWidth().FillHeight().Containing(line.Stretched(), label);
    }
}
