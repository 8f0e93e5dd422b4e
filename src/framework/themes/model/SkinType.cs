namespace Nimbro.Model;

/// <summary>Which aspects of a skin element apply: its gradient, its sprite, its template, or all three.</summary>
public enum SkinType
{
    None,
    Color,
    Resource,
    Prefab,
    Combi,
}
