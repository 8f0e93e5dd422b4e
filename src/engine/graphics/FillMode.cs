namespace Lexora.Engine;

/// <summary>How an image shows only its <see cref="Image.FillAmount"/>.</summary>
public enum FillMode
{
    /// <summary>Cut off, starting at the left.</summary>
    Horizontal,

    /// <summary>Cut off, starting at the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,

    /// <summary>Drawn narrower from the left, so that a pill keeps its round end.</summary>
    Grow,
}
