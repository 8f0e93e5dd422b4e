namespace Lexora.Engine;

/// <summary>One graphic of a frame, with all that its ancestors contribute.</summary>
/// <param name="Alpha">Its opacity within its group, or on the stage if it has none.</param>
/// <param name="Clip">An index into the list's clips, or -1.</param>
/// <param name="Area">The part of the canvas that it may touch.</param>
/// <param name="Group">An index into the list's groups, or -1.</param>
readonly record struct DrawItem(
    Graphic Graphic, Matrix3x2 Matrix, Rect Rect, float Alpha, int Clip, int HashBelow, Rect Area, int Group = -1);
