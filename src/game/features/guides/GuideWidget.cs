namespace Quillory;

/// <summary>One speech bubble of a guide layer. It stands where it is placed, or beside its <see cref="Target"/>.</summary>
public sealed class GuideWidget(string message = "", float maxWidth = 560) : Component
{
    /// <summary>As a position: the centre of the layer.</summary>
    public static readonly Vector2 Centre = Vector2.One;

    const float TargetDistance = 116;
    const float LowestEdge = -Stage.Height / 2 + 116;

    /// <summary>A target above this line is pointed at from below, any other from the side.</summary>
    const float TopZone = Stage.Height / 2 - 200;

    /// <summary>Under the top bar, which the bubble leaves clear.</summary>
    const float HighestEdge = Stage.Height / 2 - 150;

    readonly Bubble uiContainer = new(message, null, maxWidth);
    readonly PillButton button = Kit.GoButton("OK");
    Vector2? home;

    // Where a bubble without a target was put, in canvas units; it moves from there only to keep clear of the board.
    Vector2? placed;

    /// <summary>What the bubble points at.</summary>
    public Element? Target { get; set; }

    /// <summary>Over its target rather than beside it.</summary>
    public bool StandsAbove { get; set; }

    /// <summary>An empty message keeps the text, and no action keeps the button's.</summary>
    public void Initial(string? msg, Action? clickAction)
    {
        if (!string.IsNullOrEmpty(msg))
            uiContainer.Text = msg;
        if (clickAction is not null)
            button.RemoveAllListeners();
        Initial(clickAction);
        if (button.Node.Active)
            button.Interactable = true;
    }

    /// <summary>Adds to what the button does.</summary>
    public void Initial(Action? clickAction) => button.AddListener(clickAction);

    /// <summary>The position is zero for the bubble's own place, or <see cref="Centre"/>; a board's bubble is placed beside its tiles.</summary>
    public void Show(
        string? msg, Action? clickAction, Vector2 position, bool showButton, float delay, float animDuration, string? buttonText = null)
    {
        Initial(msg, clickAction);
        if (!string.IsNullOrEmpty(buttonText))
            button.Text = buttonText;
        button.SetShown(showButton);
        Show(delay, animDuration);

        Node.Position = home ??= Node.Position;
        uiContainer.Tail.SetShown(false);
        if (position == Centre)
            Node.LocalPosition = Vector2.Zero;
        Stage.UpdateLayout();
        placed = Node.CanvasPosition;
    }

    /// <summary>Beside a tile of a board, clear of its letters, with the tail towards the tile.</summary>
    public void Show(string? msg, Action? clickAction, BesideTiles place, bool showButton, float delay, float animDuration)
    {
        Show(msg, clickAction, Vector2.Zero, showButton, delay, animDuration);
        placed = null;
        var half = uiContainer.Node.Size / 2;
        Node.CanvasPosition = place.CentreFor(uiContainer.Node.Size);
        var tail = Vector2.Clamp(place.Tile.Center - Node.CanvasPosition, -half, half);
        uiContainer.Tail.On(Anchor.Center, tail.X, tail.Y).SetShown(place.PointsAtATile);
    }

    public void Show(float delay, float animDuration)
    {
        this.KillTweens();
        (Node.Alpha, Node.Active) = (delay + animDuration > 0 ? 0 : 1, true);
        this.FadeTo(1, animDuration).Delay(delay);
    }

    public void Hide()
    {
        if (Node.Active)
            Node.GetAbove<GuideUI>()?.MakeRoomFor(null);
        Node.Active = false;
    }

    protected override void BuildLayout()
    {
        uiContainer.Label.FontSize = 40;
        this.Hidden().Containing(uiContainer.Containing(button.Named("GuideButton")));
    }

    // Each frame, as the bubble's size follows its text and the layout may move the target or the board.
    protected override void OnLateFrame()
    {
        if (Target?.Node is { } target)
            PointAt(target);
        else if (placed is { } centre)
            Node.CanvasPosition = ClearOfTheBoard(centre);
    }

    void PointAt(Node target)
    {
        // A tool may still be sliding in; its holder is where it will rest.
        var point = (Target is ToolButtonUI ? target.Parent ?? target : target).CanvasPosition;
        var half = uiContainer.Node.Size / 2;
        var away = point.Y > TopZone ? -Vector2.UnitY : StandsAbove ? Vector2.UnitY : new(point.X < 0 ? 1 : -1, 0);
        var centre = point + away * (half + new Vector2(TargetDistance));
        var play = Look.PanelWidth / 2 - half.X;
        centre = ClearOfTheBoard(new(Math.Clamp(centre.X, -play, play), Math.Max(centre.Y, Floor + half.Y)));
        Node.CanvasPosition = centre;

        var tail = Vector2.Clamp(point - centre, -half, half);
        uiContainer.Tail.On(Anchor.Center, tail.X, tail.Y).SetShown(true);
    }

    // The layer sinks into the room of a banner that is gone.
    float Floor => LowestEdge + (Node.Parent?.CanvasPosition.Y ?? 0);

    Vector2 ClearOfTheBoard(Vector2 centre)
    {
        if (Node.GetAbove<GuideUI>() is not { } layer || layer.KeepsClearOf() is not { Count: > 0 } board)
            return centre;
        var room = Rect.FromCorners(new(-Stage.Width / 2, Floor), new(Stage.Width / 2, HighestEdge));
        if (BesideTiles.NearestClear(centre, uiContainer.Node.Size, board, room) is { } clear)
            return clear;
        layer.MakeRoomFor(new(centre - (uiContainer.Node.Size / 2), uiContainer.Node.Size));
        return centre;
    }
}
