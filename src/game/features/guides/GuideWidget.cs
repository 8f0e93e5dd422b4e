namespace Quillory;

/// <summary>One speech bubble of a guide layer. It stands where it is placed, or beside its <see cref="Target"/>.</summary>
public sealed class GuideWidget(string message = "", float maxWidth = 560) : Component
{
    /// <summary>As a position: the centre of the layer.</summary>
    public static readonly Vector2 Centre = Vector2.One;

    const float TargetDistance = 116;

    /// <summary>The tail keeps this far from a corner, which is rounded.</summary>
    const float TailInset = Look.CardRadius + 12;
    const float LowestEdge = -Stage.Height / 2 + 116;

    /// <summary>A target above this line is pointed at from below, any other from the side.</summary>
    const float TopZone = Stage.Height / 2 - 200;

    /// <summary>Under the top bar, which the bubble leaves clear.</summary>
    const float HighestEdge = Stage.Height / 2 - 150;

    /// <summary>How quickly a bubble that waited for the board comes into sight.</summary>
    const float RevealSeconds = 0.15f;

    readonly Bubble uiContainer = new(message, null, maxWidth);
    readonly PillButton button = Kit.GoButton("OK");
    Vector2? home;

    // Where a bubble without a target was put, in canvas units; it moves from there only to keep clear of the board.
    Vector2? placed;

    // The board is on its way to the size that this bubble's place needs, and would pass under it.
    bool waitsForBoard;

    // The last place chosen, and what it was chosen for: the search is made again only when something has moved.
    (Settling Asked, (Vector2 Centre, float Scale, Vector2 Pivot) Place)? settled;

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
        Node.CanvasPosition = place.CentreFor(uiContainer.Node.Size);
        if (place.PointsAtATile)
            AimTail(Node.CanvasPosition, place.Tile.Center);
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
            Node.GetAbove<GuideUI>()?.GiveRoomBack(this);
        Node.Active = false;
    }

    protected override void BuildLayout()
    {
        uiContainer.Label.FontSize = 40;
        this.Hidden().Containing(uiContainer.Containing(button.Named("GuideButton")));
        uiContainer.Tail.Node.Name = "BubbleTail";
    }

    // Each frame, as the bubble's size follows its text and the layout may move the target or the board.
    protected override void OnLateFrame()
    {
        waitsForBoard = false;
        if (Target?.Node is { } target)
            PointAt(target);
        else if (placed is { } centre)
            Node.CanvasPosition = Settle(centre, null);

        var shown = uiContainer.Node;
        (shown.Alpha, shown.BlocksInput) = (waitsForBoard ? 0 : Math.Min(1, shown.Alpha + (Time.Delta / RevealSeconds)), !waitsForBoard);
    }

    void PointAt(Node target)
    {
        // A tool may still be sliding in; its holder is where it will rest.
        var anchor = Target is ToolButtonUI ? target.Parent ?? target : target;
        var point = anchor.CanvasPosition;
        var half = uiContainer.Node.Size / 2;
        var away = point.Y > TopZone ? -Vector2.UnitY : StandsAbove ? Vector2.UnitY : new(point.X < 0 ? 1 : -1, 0);
        var centre = Settle(point + (away * (half + new Vector2(TargetDistance))), anchor);
        Node.CanvasPosition = centre;
        AimTail(centre, point);
    }

    // On the edge that faces the point, clear of the rounded corners; none while the point is under the bubble.
    void AimTail(Vector2 centre, Vector2 point)
    {
        var half = uiContainer.Node.Size / 2;
        var offset = point - centre;
        var (outX, outY) = (Math.Abs(offset.X) - half.X, Math.Abs(offset.Y) - half.Y);
        var inner = Vector2.Max(half - new Vector2(TailInset), Vector2.Zero);
        var tail = outY >= outX
            ? new Vector2(Math.Clamp(offset.X, -inner.X, inner.X), MathF.CopySign(half.Y, offset.Y))
            : new Vector2(MathF.CopySign(half.X, offset.X), Math.Clamp(offset.Y, -inner.Y, inner.Y));
        uiContainer.Tail.On(Anchor.Center, tail.X, tail.Y).SetShown(outX > 0 || outY > 0);

        // A corner of the square tail turns towards the point, however far aside it lies.
        var towards = point - centre - tail;
        uiContainer.Tail.Node.Rotation = float.RadiansToDegrees(MathF.Atan2(towards.Y, towards.X)) - 45;
    }

    // The layer sinks into the room of a banner that is gone.
    float Floor => LowestEdge + (Node.Parent?.CanvasPosition.Y ?? 0);

    Rect Room => Rect.FromCorners(new(-Look.PanelWidth / 2, Floor), new(Look.PanelWidth / 2, HighestEdge));

    /// <summary>The clear place nearest to the wished one; where that lies far or nowhere, the board makes room.</summary>
    Vector2 Settle(Vector2 wished, Node? pointedAt)
    {
        if (Node.GetAbove<GuideUI>() is not { } layer)
            return wished;
        List<Rect> areas = [.. layer.KeepsClearOf()];
        if (pointedAt is not null)
            areas.Add(pointedAt.CanvasRect.Inflated(BesideTiles.Gap));
        var board = layer.Board is { } yielding && (layer.RoomHolder is null || layer.RoomHolder == this) ? yielding : null;
        Settling asked = new(wished, uiContainer.Node.Size, Room, areas, layer.TextAreas(pointedAt), board?.RestAreas() ?? []);
        if (settled is not { } last || !last.Asked.IsSameAs(asked))
            settled = (asked, asked.Choose());
        var (centre, scale, pivot) = settled.Value.Place;

        // Not while it waits to fade in, which may be long, but from its first faint frame on.
        if (board is not null && Node.AlphaInHierarchy > 0)
        {
            layer.HoldRoom(this, scale, pivot);
            waitsForBoard = !board.IsSettled;
        }

        return centre;
    }
}
