namespace Lexora.Engine;

/// <summary>A soft shadow that falls straight down.</summary>
public readonly record struct Shadow(float Drop, float Sigma, Color Color)
{
    /// <summary>How far beyond its caster the shadow can be seen.</summary>
    public float Reach => MathF.Abs(Drop) + 2.5f * Sigma;
}
