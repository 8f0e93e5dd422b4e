namespace Quillory;

/// <summary>Where the sun or moon stands, in canvas units from the top left.</summary>
public sealed record LandscapeSun(float X, float Y, float Radius);
