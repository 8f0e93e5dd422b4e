namespace Lexora.Engine;

/// <summary>A timing curve: maps progress from 0 to 1 to a value that may overshoot.</summary>
public delegate float Curve(float progress);
