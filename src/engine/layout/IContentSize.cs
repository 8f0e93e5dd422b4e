namespace Lexora.Engine;

/// <summary>A component that knows how large its node should be along the axes that are <see cref="Sizing.Fit"/>.</summary>
public interface IContentSize
{
    /// <param name="width">The node's width, unless that is being asked for too.</param>
    Vector2 ContentSize(float? width);
}
