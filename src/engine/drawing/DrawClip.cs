namespace Lexora.Engine;

/// <param name="Outer">The index of the enclosing clip, or -1.</param>
/// <param name="Visible">The part of the canvas that this clip and those around it leave.</param>
/// <param name="Hash">Changes with this clip and those around it.</param>
readonly record struct DrawClip(int Outer, Matrix3x2 Matrix, Rect Rect, float Radius, Rect Visible, int Hash);
