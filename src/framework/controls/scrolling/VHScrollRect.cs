namespace Nimbro.Controls;

/// <summary>
/// A scroll view inside one of the other direction. It keeps the drags along its own axis and passes the rest on.
/// </summary>
public class VHScrollRect(bool horizontal = false) : ScrollView(horizontal)
{
    /// <summary>By default, the nearest scroll view around this one.</summary>
    public ScrollView? parentScroll;

    ScrollView? dragTaker;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        var travel = Vector2.Abs(pointer.Delta);
        dragTaker = travel[Axis] > travel[1 - Axis] ? null : parentScroll ?? Node.Parent?.GetAbove<ScrollView>();
        if (dragTaker is null)
            base.OnBeginDrag(pointer);
        else
            dragTaker.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (dragTaker is null)
            base.OnDrag(pointer);
        else
            dragTaker.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (dragTaker is null)
            base.OnEndDrag(pointer);
        else
            dragTaker.OnEndDrag(pointer);
        dragTaker = null;
    }
}
