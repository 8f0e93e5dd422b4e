namespace Lexora.Engine;

/// <summary>
/// A window onto larger content, moved by dragging or the mouse wheel. The content hangs from the view's top (or left)
/// edge, so its anchored y is the distance scrolled. Give it a <see cref="Column"/> or a size of its own.
/// </summary>
public class ScrollView(bool horizontal = false) : Component, IPressHandler, IDragHandler, IWheelHandler
{
    const float SpeedKeptPerSecond = 0.135f;
    const float RestingSpeed = 4;
    const float SpringRate = 14;
    const float WheelStep = 170;
    const float WheelRate = 18;
    const float RubberStiffness = 0.55f;

    float dragOrigin;
    float pointerOrigin;
    float lastOffset;
    float wheelDistance;

    /// <summary>Raised in every frame in which the content has moved, by whatever cause.</summary>
    public event Action? Scrolled;

    public Node Content { get; } = new("Content");

    public bool IsHorizontal => horizontal;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    public bool HasInertia { get; set; } = true;

    /// <summary>Scales how far the content gives when it is pulled past an end.</summary>
    public float RubberScale { get; set; } = 1;

    /// <summary>Of the content along the scrolling axis, in units a second.</summary>
    public float Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>The content's anchored position along the scrolling axis.</summary>
    public float Offset
    {
        get => Content.Position[Axis];
        set => Content.Position = Content.Position.WithElement(Axis, value);
    }

    /// <summary>From 0 at the left or bottom end of the content to 1 at its right or top end.</summary>
    public float NormalizedPosition
    {
        get
        {
            var (low, high) = FreshLimits();
            return high > low ? (high - Offset) / (high - low) : horizontal ? 0 : 1;
        }
        set
        {
            var (low, high) = FreshLimits();
            StopMovement();
            MoveContent(float.Lerp(high, low, value));
        }
    }

    protected int Axis => horizontal ? 0 : 1;

    /// <summary>The smallest and the largest <see cref="Offset"/> that leave no gap at an end.</summary>
    protected virtual (float Low, float High) Limits
    {
        get
        {
            var (view, content) = (Node.Rect, Content.Rect);
            var origin = Content.LocalPosition[Axis] - Offset;
            var spare = MathF.Max(0, view.Size[Axis] - content.Size[Axis]);
            var min = origin + content.Min[Axis] - spare * Content.Pivot[Axis];
            return (view.Max[Axis] - (min + content.Size[Axis] + spare), view.Min[Axis] - min);
        }
    }

    public void StopMovement() => (Velocity, wheelDistance) = (0, 0);

    public void ScrollToStart() => NormalizedPosition = horizontal ? 0 : 1;

    /// <summary>Moves the content as a drag of that length would.</summary>
    public void ScrollBy(float distance)
    {
        StopMovement();
        Stage.UpdateLayout();
        MoveContent(Resist(Offset + distance));
    }

    public virtual void OnPointerDown(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        (IsDragging, dragOrigin, pointerOrigin) = (true, Offset, Node.CanvasToLocal(pointer.PressPosition)[Axis]);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (IsDragging)
            MoveContent(Resist(dragOrigin + pointer.In(this)[Axis] - pointerOrigin));
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(float notches)
    {
        Velocity = 0;
        wheelDistance += notches * (horizontal ? WheelStep : -WheelStep);
    }

    protected override void BuildLayout()
    {
        Content.Docked(horizontal ? Anchor.Left : Anchor.Top);
        this.Clipped().Containing(horizontal ? Content.FillHeight() : Content.FillWidth());
    }

    protected override void OnFrame()
    {
        var seconds = Time.RealDelta;
        if (seconds <= 0)
            return;
        if (IsDragging)
            Velocity = HasInertia ? float.Lerp(Velocity, (Offset - lastOffset) / seconds, MathF.Min(1, seconds * 20)) : 0;
        else
            Glide(seconds);

        if (Offset == lastOffset)
            return;
        lastOffset = Offset;
        Scrolled?.Invoke();
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    /// <summary>Every move that the view makes itself goes through here.</summary>
    protected virtual void MoveContent(float offset) => Offset = offset;

    /// <summary>Renumbers the offset without disturbing a drag, for when cells are added or dropped ahead of those in view.</summary>
    protected void ShiftOrigin(float distance)
    {
        Offset += distance;
        dragOrigin += distance;
        lastOffset += distance;
    }

    (float Low, float High) FreshLimits()
    {
        Stage.UpdateLayout();
        return Limits;
    }

    float Confine(float offset)
    {
        if (Movement == ScrollMovement.Unrestricted)
            return offset;
        var (low, high) = FreshLimits();
        return MathF.Max(low, MathF.Min(high, offset));
    }

    float Resist(float offset)
    {
        var (inside, view) = (Confine(offset), Node.Size[Axis]);
        if (Movement != ScrollMovement.Elastic || view <= 0)
            return inside;
        var pull = (offset - inside) * RubberStiffness;
        return inside + pull / (1 + MathF.Abs(pull) / view) * RubberScale;
    }

    void Glide(float seconds)
    {
        if (wheelDistance != 0)
        {
            var step = MathF.Abs(wheelDistance) < 1 ? wheelDistance : wheelDistance * (1 - MathF.Exp(-WheelRate * seconds));
            wheelDistance -= step;
            MoveContent(Confine(Offset + step));
            return;
        }

        var offset = Offset + Velocity * seconds;
        var overshoot = offset - Confine(offset);
        Velocity *= overshoot == 0 ? MathF.Pow(SpeedKeptPerSecond, seconds) : MathF.Exp(-2 * SpringRate * seconds);
        if (MathF.Abs(Velocity) < RestingSpeed)
            Velocity = 0;

        var springsBack = Movement == ScrollMovement.Elastic && MathF.Abs(overshoot) > 0.5f;
        offset -= springsBack ? overshoot * (1 - MathF.Exp(-SpringRate * seconds)) : overshoot;
        if (offset != Offset)
            MoveContent(offset);
    }
}
