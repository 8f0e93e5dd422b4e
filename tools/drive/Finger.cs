namespace Lexora.Drive;

/// <summary>Gestures, made of the same pointer events that the window sends and taking about as many frames.</summary>
sealed class Finger(FrameRunner frames)
{
    const int PressFrames = 2;
    const int DragFrames = 18;
    const int FramesBetweenStops = 2;

    public void Tap(Vector2 point)
    {
        Input.PointerDown(point);
        frames.Run(PressFrames);
        Lift();
    }

    /// <summary>A press and its release between two frames, as a mouse button that is clicked rather than held; twice, as
    /// some mice and remote displays report one click.</summary>
    public void Click(Vector2 point, bool twice = false)
    {
        for (var times = twice ? 2 : 1; times > 0; times--)
        {
            Input.PointerDown(point);
            Input.PointerUp(point);
        }

        frames.Run(1);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Input.PointerDown(from);
        frames.Run(1);
        MoveTo(to, DragFrames);
        Lift();
    }

    /// <summary>Presses on the first point and passes through the others in straight lines.</summary>
    public void Trace(IReadOnlyList<Vector2> points)
    {
        Input.PointerDown(points[0]);
        frames.Run(1);
        foreach (var point in points.Skip(1))
            MoveTo(point, FramesBetweenStops);

        Lift();
    }

    public void MoveTo(Vector2 point, int steps = FramesBetweenStops)
    {
        var from = Input.PointerPosition;
        for (int step = 1; step <= steps; step++)
        {
            Input.PointerMove(Vector2.Lerp(from, point, (float)step / steps));
            frames.Run(1);
        }
    }

    public void Lift()
    {
        Input.PointerUp(Input.PointerPosition);
        frames.Run(1);
    }
}
