namespace Lexora.Engine;

/// <summary>A node, or a component standing for its node: whatever can be placed, nested and animated.</summary>
public abstract class Element
{
    public Node Node => GetNode();

    private protected abstract Node GetNode();
}
