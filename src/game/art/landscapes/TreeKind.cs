namespace Quillory;

/// <summary>What grows in a landscape.</summary>
public enum TreeKind
{
    None,
    Pine,
    Round,
    Cypress,
    Palm,
    Cactus,
    Acacia,
}
