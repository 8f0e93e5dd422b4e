namespace Quillory;

/// <summary>Whether the game writes values of a type as JSON, reads them, or both.</summary>
[Flags]
enum JsonUse
{
    Read = 1,
    Write = 2,
}
