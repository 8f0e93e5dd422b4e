namespace Nimbro;

/// <summary>One entry of the sound list.</summary>
public class SoundInfo
{
    public string id = "";
    public AudioClip? audioClip;
    public SoundType type;

    /// <summary>Loops from the moment the list is registered, and again whenever its kind is switched on.</summary>
    public bool playAndLoopOnStart;

    public float clipVolume = 1;
}
