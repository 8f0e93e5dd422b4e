namespace Lexora.Engine;

/// <summary>A component that draws. A node's graphics are drawn in the order attached, behind its children.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplies what is drawn.</summary>
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>Multiplies what is drawn, on top of <see cref="Color"/>. Images and labels honour it.</summary>
    public Gradient? Gradient { get; set => Change(ref field, value); }

    /// <summary>All that <see cref="Draw"/> may touch, in the node's space.</summary>
    protected internal virtual Rect Bounds => Node.Rect;

    internal int Version { get; private set; }

    /// <summary>Call when the picture changes for a reason other than the node's place, size or opacity.</summary>
    public void Invalidate() => Version++;

    protected internal abstract void Draw(Painter painter);

    internal virtual bool HidesWhatIsBehind(Painter painter) => false;

    /// <summary>Sets a property that affects the picture; returns whether it changed.</summary>
    protected bool Change<T>(ref T target, T value)
    {
        if (EqualityComparer<T>.Default.Equals(target, value))
            return false;
        target = value;
        Invalidate();
        return true;
    }
}
