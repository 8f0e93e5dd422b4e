namespace Lexora.Engine;

public enum ParticleShape
{
    Dot,

    /// <summary>A four-pointed star.</summary>
    Sparkle,

    /// <summary>A slip of paper that tumbles as it spins.</summary>
    Confetti,
}
