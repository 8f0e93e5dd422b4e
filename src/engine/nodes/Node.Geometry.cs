namespace Lexora.Engine;

// Everything is in canvas units with y up, except the members named World.
public sealed partial class Node
{
    internal static readonly Vector2 DefaultSize = new(100);

    Vector2 anchorMin = Anchor.Center;
    Vector2 anchorMax = Anchor.Center;
    Vector2 pivot = Anchor.Center;
    Vector2 sizeDelta = DefaultSize;

    /// <summary>With <see cref="AnchorMax"/>, the part of the parent that the node hangs from, in fractions of its size.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => SetForLayout(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => SetForLayout(ref anchorMax, value); }

    /// <summary>The point that is positioned, and about which the node scales and turns.</summary>
    public Vector2 Pivot { get => pivot; set => SetForLayout(ref pivot, value); }

    /// <summary>The anchored position: from the anchor to the pivot.</summary>
    public Vector2 Position { get; set; }

    public float X { get => Position.X; set => Position = Position with { X = value }; }

    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    /// <summary>How much larger the node is than the area between its anchors.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => SetForLayout(ref sizeDelta, value); }

    /// <summary>The actual size. Setting it makes both axes <see cref="Sizing.Fixed"/>.</summary>
    public Vector2 Size { get => AnchorSpan + sizeDelta; set => (Width, Height) = (value.X, value.Y); }

    public float Width
    {
        get => Size.X;
        set
        {
            WidthSizing = Sizing.Fixed;
            Resize(Size with { X = value });
        }
    }

    public float Height
    {
        get => Size.Y;
        set
        {
            HeightSizing = Sizing.Fixed;
            Resize(Size with { Y = value });
        }
    }

    public Sizing WidthSizing { get; set => SetForLayout(ref field, value); }

    public Sizing HeightSizing { get; set => SetForLayout(ref field, value); }

    /// <summary>Keeps its own place inside a row, column or grid, as a badge on a corner does.</summary>
    public bool IgnoresLayout { get; set => SetForLayout(ref field, value); }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Degrees about the vertical axis: edge-on at 90, mirrored at 180.</summary>
    public float Flip { get; set; }

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin { get => Position - sizeDelta * pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax { get => OffsetMin + sizeDelta; set => SetOffsets(OffsetMin, value); }

    /// <summary>The node's own rectangle, around its pivot.</summary>
    public Rect Rect => new(-pivot * Size, Size);

    /// <summary>The upright box around the node on the canvas, whose origin is its centre.</summary>
    public Rect CanvasRect => Rect.Transformed(CanvasMatrix);

    /// <summary>From the parent's pivot to this node's.</summary>
    public Vector2 LocalPosition { get => AnchorPoint + Position; set => Position = value - AnchorPoint; }

    public Vector2 CanvasPosition
    {
        get => Parent?.LocalToCanvas(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.CanvasToLocal(value) ?? value;
    }

    public Vector2 WorldPosition
    {
        get => CanvasPosition / Stage.UnitsPerWorldUnit;
        set => CanvasPosition = value * Stage.UnitsPerWorldUnit;
    }

    public Vector2 ScaleOnCanvas => Scale * (Parent?.ScaleOnCanvas ?? Vector2.One);

    public float RotationOnCanvas => Rotation + (Parent?.RotationOnCanvas ?? 0);

    public Matrix3x2 CanvasMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.CanvasMatrix;

    internal Matrix3x2 LocalMatrix => MatrixAt(Scale);

    /// <summary>As <see cref="LocalMatrix"/>, but of a node that has shrunk to nothing as it will be once it has grown back.</summary>
    internal Matrix3x2 GrownMatrix => MatrixAt(Scale.X == 0 || Scale.Y == 0 ? Vector2.One : Scale);

    Matrix3x2 MatrixAt(Vector2 scale)
    {
        var matrix = Matrix3x2.CreateScale(Flip == 0 ? scale : scale with { X = scale.X * float.CosPi(Flip / 180) });
        if (Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        matrix.Translation = LocalPosition;
        return matrix;
    }

    /// <summary>Where the parent's layout last put the node. Until that changes, animations may move it freely.</summary>
    internal Vector2? Slot { get; set; }

    Vector2 AnchorSpan => anchorMin == anchorMax || Parent is null ? Vector2.Zero : Parent.Size * (anchorMax - anchorMin);

    Vector2 AnchorPoint => Parent is null ? Vector2.Zero : Parent.Size * (anchorMin + (anchorMax - anchorMin) * pivot - Parent.pivot);

    public void SetScale(float uniform) => Scale = new Vector2(uniform);

    public Vector2 LocalToCanvas(Vector2 point) => Vector2.Transform(point, CanvasMatrix);

    /// <summary>A node scaled to nothing maps every point to its pivot.</summary>
    public Vector2 CanvasToLocal(Vector2 point) =>
        Matrix3x2.Invert(CanvasMatrix, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    public Vector2 LocalToWorld(Vector2 point) => LocalToCanvas(point) / Stage.UnitsPerWorldUnit;

    public Vector2 WorldToLocal(Vector2 point) => CanvasToLocal(point * Stage.UnitsPerWorldUnit);

    /// <summary>Sets the actual size and leaves the sizing modes alone.</summary>
    internal void Resize(Vector2 size)
    {
        if (size != Size)
            SizeDelta = size - AnchorSpan;
    }

    void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        Position = min + sizeDelta * pivot;
    }

    static void SetForLayout<T>(ref T target, T value)
    {
        if (EqualityComparer<T>.Default.Equals(target, value))
            return;
        target = value;
        Stage.InvalidateLayout();
    }
}
