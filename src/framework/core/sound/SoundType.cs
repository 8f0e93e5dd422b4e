namespace Nimbro;

/// <summary>The two kinds of sound that the player can switch on and off.</summary>
public enum SoundType
{
    SoundEffect,
    Music,
}
