namespace Quillory;

/// <summary>The layer of a game view on which tutorials and one-time tips speak. It counts the bubbles that are open.</summary>
public class GuideUI : Component
{
    const float SlowFade = 0.5f;
    const float QuickFade = 0.3f;

    /// <summary>A text fainter than this is not in sight.</summary>
    const float FaintestAlpha = 0.02f;

    protected readonly GuideWidget commonMsgGuid = new("", 860);

    readonly GuideWidget shuffleToolGuid = new($"Stuck? {Stress("Shuffle")} the letters to see them afresh.");
    readonly GuideWidget bonusWordGuid = new($"You found a {Stress("bonus word")}!\nCollect more to earn coins.");
    readonly GuideWidget watchAdGuid = new($"Short of coins for a hint? Watch a video to get some {Stress("for free")}.");
    readonly GuideWidget removeAdGuid = new($"Rather play without breaks? You can {Stress("remove ads")} in the store.");

    public int GuidCounter { get; set => field = Math.Max(0, value); }

    /// <summary>
    /// What no bubble may cover besides the texts of the page and the board's own areas, in canvas units: the wheel's letters,
    /// a word list's slots.
    /// </summary>
    public Func<IReadOnlyList<Rect>> KeepsClearOf { get; set; } = () => [];

    /// <summary>The board that draws together where a bubble finds no clear place.</summary>
    public YieldingBoard? Board { get; set; }

    /// <summary>The bubble for which the board has drawn together.</summary>
    internal GuideWidget? RoomHolder { get; private set; }

    public bool HasGuidMsgPopup
    {
        get
        {
            Log.DebugLog(GetType().Name, $"{GuidCounter}");
            return GuidCounter > 0;
        }
    }

    /// <summary>Tells the standard bubbles where their buttons are.</summary>
    public void PointAt(Element shuffleTool, Element bonusWords, Element watchAd) =>
        (shuffleToolGuid.Target, bonusWordGuid.Target, watchAdGuid.Target) = (shuffleTool, bonusWords, watchAd);

    /// <summary>For the position, see <see cref="GuideWidget.Show(string, Action, Vector2, bool, float, float, string)"/>.</summary>
    public void ShowCommonMsg(string msg, bool showButton, Action? clickAction, Vector2 position, float delay, float animDuration)
    {
        commonMsgGuid.Show(msg, clickAction, position, showButton, delay, animDuration);
        AfterShow();
    }

    public void ShowCommonMsg(string msg, bool showButton, Action? clickAction, BesideTiles place, float delay, float animDuration)
    {
        commonMsgGuid.Show(msg, clickAction, place, showButton, delay, animDuration);
        AfterShow();
    }

    public void HideCommonMsg() => Toggle(commonMsgGuid, false);

    public void FirstLevelGuid(bool isShow, string text = "", Vector2 position = default, bool showAnim = false, float delay = 0)
    {
        if (isShow)
            ShowCommonMsg(text, false, null, position, delay, showAnim ? SlowFade : 0);
        else
            HideCommonMsg();
    }

    public void FirstLevelGuid(string text, BesideTiles place, bool showAnim) =>
        ShowCommonMsg(text, false, null, place, 0, showAnim ? SlowFade : 0);

    public void ShowShuffleToolGuid(bool isShow, Action? clickAction = null, float delay = 0) =>
        Toggle(shuffleToolGuid, isShow, clickAction, delay, SlowFade);

    public void ShowBonusWordGuide(bool isShow, Action? clickAction = null) => Toggle(bonusWordGuid, isShow, clickAction);

    public void ShowWatchAdGuide(bool isShow, Action? clickAction = null) => Toggle(watchAdGuid, isShow, clickAction);

    public void ShowRemoveAdGuide(bool isShow, Action? clickAction = null) => Toggle(removeAdGuid, isShow, clickAction);

    public void AfterShow() => GuidCounter++;

    public void AfterHide() => GuidCounter--;

    /// <summary>Hides every bubble that is a child of the layer, those of a derived layer too.</summary>
    public virtual void ClearAllGuide()
    {
        GuidCounter = 0;
        GiveRoomBack();
        foreach (var child in Node.Children)
            child.Get<GuideWidget>()?.Hide();
    }

    /// <summary>Every text in sight on the page, but for those of the guides, of the board and of what a bubble points at.</summary>
    internal List<Rect> TextAreas(Node? pointedAt)
    {
        List<Rect> areas = [];
        if (Node.Parent is { } page)
            AddTexts(page, pointedAt, areas);
        return areas;
    }

    internal void HoldRoom(GuideWidget bubble, float scale, Vector2 pivot)
    {
        if (Board is null)
            return;
        Board.ShrinkTo(scale, pivot);
        RoomHolder = Board.Scale < 1 ? bubble : null;
    }

    /// <summary>The board's size and place back, once the bubble that asked for its room is gone.</summary>
    internal void GiveRoomBack(GuideWidget? bubble = null)
    {
        if (bubble is not null && bubble != RoomHolder)
            return;
        Board?.GiveBack();
        if (!Node.ActiveInHierarchy)
            Board?.Settle();
        RoomHolder = null;
    }

    protected static string Stress(string words) => ConfigHelper.Emphasised(words);

    /// <summary>Opens a bubble with its button, or closes it, and keeps the count.</summary>
    protected void Toggle(
        GuideWidget bubble, bool isShow, Action? clickAction = null, float delay = 0, float fade = QuickFade, string? msg = null)
    {
        if (isShow)
            bubble.Show(msg, clickAction, Vector2.Zero, true, delay, fade);
        else
            bubble.Hide();
        GuidCounter += isShow ? 1 : -1;
    }

    protected override void OnLateFrame() => Board?.Step(Time.Delta);

    // A layer that is put away no longer steps the board, which must not be left half way.
    protected override void OnDisable() => Board?.Settle();

    protected override void BuildLayout()
    {
        removeAdGuid.Target = new Node("StoreMark").CenteredAt(GameLayout.RightTools, Look.TopRow);
        this.Stretched().Containing(
            commonMsgGuid.CenteredAt(GameLayout.Middle, GameLayout.WordRow),
            shuffleToolGuid, bonusWordGuid, watchAdGuid, removeAdGuid, removeAdGuid.Target);
    }

    void AddTexts(Node node, Node? pointedAt, List<Rect> areas, float alpha = 1)
    {
        alpha *= node.Alpha;
        if (!node.Active || alpha < FaintestAlpha || node.Scale.X == 0 || node.Scale.Y == 0 || node == Node || node == pointedAt
            || node == Board?.Node)
            return;
        if (node.Get<Label>() is { Enabled: true } label && label.Color.A * alpha >= FaintestAlpha && !string.IsNullOrWhiteSpace(label.Text))
            areas.Add(node.CanvasRect);
        foreach (var child in node.Children)
            AddTexts(child, pointedAt, areas, alpha);
    }
}
