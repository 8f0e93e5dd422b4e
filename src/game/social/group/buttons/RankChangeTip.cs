namespace Quillory;

/// <summary>The "+2" or "-2" that flashes beside a league button when the player's rank changes.</summary>
public sealed class RankChangeTip : Component
{
    public const float FadeSeconds = 0.1f;

    public Label RankChangeText { get; } = Kit.Heading(size: 40);

    /// <summary>Writes the change and leaves the tip transparent. A smaller rank is a gain.</summary>
    public void Prepare(int change)
    {
        RankChangeText.Text = change < 0 ? $"+{-change}" : $"-{change}";
        Conceal();
    }

    public void Conceal()
    {
        this.KillTweens();
        Node.Alpha = 0;
    }

    protected override void BuildLayout() => Node.Attach(new Row())
        .Backed(Look.Sheet with { Radius = Box.Round }).Padded(20, 0).Tall(56).Faded(0).Containing(RankChangeText);
}
