namespace Lexora.Engine;

/// <summary>Adds up all playing sounds for the host's audio device. Without a device they run their course in silence.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>The level above which the sum is bent towards full scale instead of being cut off.</summary>
    const float Knee = 0.8f;

    static readonly List<Voice> voices = [];
    static readonly Lock gate = new();

    /// <summary>Raised for every play, whether or not it can be heard.</summary>
    public static event Action<AudioClip>? Played;

    /// <summary>Set by a host whose device calls <see cref="Mix"/>.</summary>
    public static bool HasOutput { get; set; }

    /// <summary>Fills the buffer with the next frames (left, right). Any thread may call it.</summary>
    public static void Mix(Span<Vector2> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
            {
                try
                {
                    voice.AddTo(output);
                }
                catch (Exception exception) when (exception is IOException or InvalidDataException)
                {
                    voice.Stop();
                }
            }
        }

        foreach (ref var frame in output)
            frame = new Vector2(Limit(frame.X), Limit(frame.Y));
    }

    internal static Voice? Play(SoundSource source, AudioClip clip, float delay)
    {
        Played?.Invoke(clip);
        try
        {
            var voice = new Voice(source, clip.Name, clip.Open(), delay);
            lock (gate)
                voices.Add(voice);

            return voice;
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            EngineLog.Warning($"The sound \"{clip.Name}\" cannot be played: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// Ends a play at once rather than at the next step, so that the decoder of a page's music is free for the track of
    /// the page that follows, which starts in the same frame.
    /// </summary>
    internal static void Stop(Voice voice)
    {
        lock (gate)
        {
            if (voices.Remove(voice))
                voice.Dispose();
        }
    }

    internal static void Step()
    {
        int silentFrames = HasOutput ? 0 : (int)Math.Round(Time.RealDelta * SampleRate);
        lock (gate)
        {
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                voices[i].Skip(silentFrames);
                if (voices[i].IsOver)
                {
                    voices[i].Dispose();
                    voices.RemoveAt(i);
                }
            }
        }
    }

    internal static void Reset()
    {
        lock (gate)
        {
            voices.ForEach(voice => voice.Dispose());
            voices.Clear();
        }

        AudioClip.DropSpare();
    }

    static float Limit(float sample)
    {
        float excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
