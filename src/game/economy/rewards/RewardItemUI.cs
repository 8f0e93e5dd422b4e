namespace Quillory;

/// <summary>A row with an icon and a count for each kind that a reward holds.</summary>
/// <param name="fontSize">Of the counts; the icons follow it.</param>
/// <param name="stacked">Puts each count under a larger icon instead of beside it.</param>
/// <param name="color">Of the counts; ink when none.</param>
public sealed class RewardItemUI(float fontSize = 34, bool stacked = false, Color? color = null) : Component
{
    /// <summary>The kinds that have a cell, from left to right.</summary>
    public static readonly IReadOnlyList<string> Kinds =
        [RewardType.Coin, RewardType.LetterHintTool, RewardType.TargetHintTool, RewardType.MultiHintTool, RewardType.Bee];

    readonly float gap = fontSize * (stacked ? 1.1f : 0.5f);

    readonly Dictionary<string, (Node Container, Label Count)> cells =
        Kinds.ToDictionary(kind => kind, kind => BuildCell(kind, fontSize, stacked, color ?? Palette.Ink));

    /// <summary>Shows the cells of the kinds with an amount above 0, and hides the others.</summary>
    public void Initial(IReadOnlyDictionary<string, int> rewards)
    {
        foreach (var kind in Kinds)
        {
            var amount = rewards.GetValueOrDefault(kind);
            var (container, count) = cells[kind];
            container.Active = amount > 0;
            count.Text = $"{amount}";
        }
    }

    /// <summary>The icon of a kind, for collected icons to fly from.</summary>
    public Node? GetAnimTransform(string kind) => GetContainer(kind)?.GetChild(IconName(kind));

    public Node? GetContainer(string kind) => cells.GetValueOrDefault(kind).Container;

    public Label? GetText(string kind) => cells.GetValueOrDefault(kind).Count;

    /// <summary>The small picture of a kind: a single coin, where a reward's own picture is a heap.</summary>
    public static Sprite? IconOf(string kind) =>
        kind == RewardType.Coin ? FrequencySpriteSource.Instance.CoinIcon : CommHelper.GetRewardSprite(kind);

    protected override void BuildLayout() =>
        Node.Attach(new Row(gap)).Containing([.. Kinds.Select(kind => cells[kind].Container)]);

    static (Node Container, Label Count) BuildCell(string kind, float fontSize, bool stacked, Color color)
    {
        var icon = Kit.Icon(IconOf(kind), fontSize * (stacked ? 1.8f : 1.4f)).Named(IconName(kind));
        var count = Kit.Heading("0", fontSize).Colored(color);
        LayoutGroup cell = stacked ? new Column() : new Row(fontSize / 5);
        return (cell.Named(kind).Containing(icon, count).Node, count);
    }

    static string IconName(string kind) => kind == RewardType.Coin ? "CoinIcon" : "ToolIcon";
}
