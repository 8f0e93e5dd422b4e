namespace Quillory;

/// <summary>The one building that a landscape may have.</summary>
public enum Landmark
{
    None,
    Cabin,
    Castle,
    Lighthouse,
    Pagoda,
    Pyramids,
    Tent,
    Windmill,
}
