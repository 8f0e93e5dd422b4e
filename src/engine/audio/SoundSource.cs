namespace Lexora.Engine;

/// <summary>Plays one clip at a time, until it ends, is stopped, or the node is hidden or destroyed.</summary>
public sealed class SoundSource : Component
{
    Voice? voice;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>From 0 to 1. A change is heard at once.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public bool IsPaused { get; set; }

    /// <summary>Also true while the sound is paused or waits for its delay.</summary>
    public bool IsPlaying => voice is { IsOver: false };

    /// <summary>Plays the clip from its start, after so many seconds of real time.</summary>
    public void Play(float delay = 0)
    {
        Stop();
        IsPaused = false;
        voice = Clip is null ? null : Mixer.Play(this, Clip, delay);
    }

    public void Stop()
    {
        if (voice is not null)
            Mixer.Stop(voice);
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();
}
