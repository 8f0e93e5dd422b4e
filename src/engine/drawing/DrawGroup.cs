namespace Lexora.Engine;

/// <summary>A subtree that fades as one: its items are painted into a layer, which is laid down at that opacity.</summary>
/// <param name="Outer">The index of the enclosing group, or -1.</param>
/// <param name="Alpha">The layer's opacity within the enclosing group.</param>
/// <param name="Faded">The opacity that the layer and the groups around it give its items on the stage.</param>
/// <param name="Area">The part of the canvas that its items may touch.</param>
readonly record struct DrawGroup(int Outer, float Alpha, float Faded, Rect Area = default);
