namespace Lexora.Engine;

/// <summary>
/// The one pointer and the keyboard. The host reports events between frames and they reach their handlers at once;
/// the flags for polling hold through the frame that follows. Points are on the canvas.
/// </summary>
public static class Input
{
    public const float DragThreshold = 16;

    static Node? pressed;
    static Node? dragged;
    static Vector2 pressPosition;
    static bool isDragging;

    /// <summary>Where the press landed on the list that holds the pressed node, or else on that node itself.</summary>
    static Vector2 pressedSpot;

    /// <summary>
    /// A press or a click has changed what lies under the pointer, and no frame has shown it yet: a press that follows, as a
    /// mouse that reports one click twice makes it, was aimed at what has gone, so nothing takes it or its release.
    /// </summary>
    static bool unseenChange;

    public static Vector2 PointerPosition { get; private set; }

    public static bool IsPointerDown { get; private set; }

    public static bool PointerWentDown { get; private set; }

    public static bool PointerWentUp { get; private set; }

    public static bool BackPressed { get; private set; }

    /// <summary>The field that typed text goes to. The host shows text input while there is one.</summary>
    public static TextField? Focus { get; internal set; }

    public static void PointerDown(Vector2 point)
    {
        PointerCancel();
        (PointerPosition, pressPosition, IsPointerDown, PointerWentDown) = (point, point, true, true);
        if (unseenChange)
            return;
        (pressed, dragged) = (HitTest.HandlerAt<IPressHandler>(point), HitTest.HandlerAt<IDragHandler>(point));
        pressedSpot = (dragged ?? pressed)?.CanvasToLocal(point) ?? point;
        if (Focus is not null && Focus.Node != pressed)
            Focus.EndEditing();
        Send<IPressHandler>(pressed, Vector2.Zero, static (handler, pointer) => handler.OnPointerDown(pointer));
        NoteChange(pressed);
    }

    public static void PointerMove(Vector2 point)
    {
        var delta = point - PointerPosition;
        PointerPosition = point;
        if (delta == Vector2.Zero || dragged?.Get<IDragHandler>() is not { } target)
            return;
        if (!isDragging && Vector2.Distance(point, pressPosition) >= target.DragThreshold)
            BeginDrag();
        if (isDragging)
            Send<IDragHandler>(dragged, delta, static (handler, pointer) => handler.OnDrag(pointer));
    }

    public static void PointerUp(Vector2 point)
    {
        PointerMove(point);
        Release(click: IsClick(point));
    }

    /// <summary>Ends a press without a click, as when the window loses the pointer.</summary>
    public static void PointerCancel() => Release(click: false);

    public static void Wheel(Vector2 point, float notches)
    {
        if (HitTest.HandlerAt<IWheelHandler>(point)?.Get<IWheelHandler>() is { } handler)
            EngineLog.Guard(handler, target => target.OnWheel(notches));
    }

    public static void KeyDown(Key key)
    {
        if (Focus is not null)
            EngineLog.Guard(Focus, field => field.Press(key));
        else if (key == Key.Back && HitTest.At(Vector2.Zero)?.GetAbove<IBackHandler>() is { } cover)
            EngineLog.Guard(cover, target => target.OnBack());
        else
            BackPressed |= key == Key.Back;
    }

    public static void Type(string text)
    {
        if (Focus is not null)
            EngineLog.Guard(Focus, field => field.Insert(text));
    }

    internal static void EndFrame() => (PointerWentDown, PointerWentUp, BackPressed, unseenChange) = (false, false, false, false);

    internal static void Reset()
    {
        (pressed, dragged, isDragging, IsPointerDown, Focus) = (null, null, false, false, null);
        EndFrame();
    }

    /// <summary>A pointer that holds still keeps a button that a zooming page carries off, but not one that scrolls away.</summary>
    static bool IsClick(Vector2 point)
    {
        if (pressed is null)
            return false;
        var heldStill = Vector2.Distance(point, pressPosition) < DragThreshold;
        return pressed == HitTest.HandlerAt<IPressHandler>(point)
            || (heldStill && pressed == HitTest.HandlerAt<IPressHandler>((dragged ?? pressed).LocalToCanvas(pressedSpot)));
    }

    static void BeginDrag()
    {
        isDragging = true;
        if (pressed != dragged)
        {
            Send<IPressHandler>(pressed, Vector2.Zero, static (handler, pointer) => handler.OnPointerUp(pointer));
            pressed = null;
        }

        Send<IDragHandler>(dragged, PointerPosition - pressPosition, static (handler, pointer) => handler.OnBeginDrag(pointer));
    }

    static void Release(bool click)
    {
        if (!IsPointerDown)
            return;
        var (wasPressed, wasDragged) = (pressed, isDragging ? dragged : null);
        (pressed, dragged, isDragging, IsPointerDown, PointerWentUp) = (null, null, false, false, true);
        Send<IPressHandler>(wasPressed, Vector2.Zero, static (handler, pointer) => handler.OnPointerUp(pointer));
        if (click)
        {
            Send<IPressHandler>(wasPressed, Vector2.Zero, static (handler, pointer) => handler.OnPointerClick(pointer));
            NoteChange(wasPressed);
        }

        Send<IDragHandler>(wasDragged, Vector2.Zero, static (handler, pointer) => handler.OnEndDrag(pointer));
    }

    // A popup that a press closed, or a page that a click opened, leaves another node under the pointer.
    static void NoteChange(Node? handled) =>
        unseenChange |= handled is not null && HitTest.HandlerAt<IPressHandler>(PointerPosition) != handled;

    static void Send<T>(Node? node, Vector2 delta, Action<T, PointerEvent> deliver)
    {
        var pointer = new PointerEvent(PointerPosition, delta, pressPosition);
        for (var i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is T handler and Component { IsRunning: true })
                EngineLog.Guard((deliver, handler, pointer), static call => call.deliver(call.handler, call.pointer));
        }
    }
}
