namespace Lexora.Engine;

/// <summary>What a tween changes on its node, so that one kind can be killed while the others run on.</summary>
[Flags]
public enum Tweened
{
    /// <summary>Position, size, scale and rotation.</summary>
    Transform = 1,
    Alpha = 2,
    Color = 4,
    Other = 8,
    All = Transform | Alpha | Color | Other,
}
