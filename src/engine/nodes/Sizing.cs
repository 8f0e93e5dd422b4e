namespace Lexora.Engine;

/// <summary>Who decides a node's extent along one axis.</summary>
public enum Sizing
{
    /// <summary>The size it was given, or its anchors.</summary>
    Fixed,

    /// <summary>Its content: a label's text, a row's children.</summary>
    Fit,

    /// <summary>Its parent: all the room there is, shared with siblings that also fill.</summary>
    Fill,
}
