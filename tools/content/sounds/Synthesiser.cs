namespace Lexora.Content;

/// <summary>Turns recipes into samples: effects in mono at one loudness, music as a quieter stereo loop.</summary>
static class Synthesiser
{
    const int EffectRate = 44100;
    const double EffectLoudness = -18;
    const double EffectRoomSeconds = 0.7;
    const float EffectRoom = 0.22f;
    const double LoudnessWindow = 0.1;
    const float Inaudible = 0.0005f;

    // The music has next to nothing above 8 kHz, so half the rate halves the files at no loss.
    const int MusicRate = 22050;
    const double MusicLoudness = -29;
    const double MusicRoomSeconds = 2.6;
    const float MusicRoom = 0.55f;
    const double MusicTailSeconds = 6;

    const float Ceiling = 0.8f;

    // Vorbis qualities, from -1 to 10. Effects are short and carry the high notes, so they can afford more.
    public const int EffectQuality = 4;
    public const int MusicQuality = 2;

    public static Wave Effect(Recipe recipe)
    {
        double end = recipe.Layers.Max(layer => layer.Notes.Max(n => n.Start + n.Note.Length) + layer.Instrument.Release);
        var samples = new float[(int)((end + EffectRoomSeconds) * EffectRate)];
        foreach (var layer in recipe.Layers)
        {
            foreach (var (start, note) in layer.Notes)
                Add(samples, layer.Instrument.Play(note, EffectRate), (int)(start * EffectRate), layer.Gain);
        }

        Room.Add(samples, EffectRate, EffectRoom, EffectRoomSeconds, size: 1);
        var loudest = samples.Chunk((int)(LoudnessWindow * EffectRate)).Max(Power);
        Level([samples], loudest, EffectLoudness + recipe.Trim);
        return new Wave(EffectRate, [samples[..(Array.FindLastIndex(samples, sample => Math.Abs(sample) > Inaudible) + 1)]]);
    }

    /// <summary>The longest layer gives the loop its length, and the others repeat to fill it.</summary>
    public static Wave Music(Recipe recipe)
    {
        double seconds = recipe.Layers.Max(layer => layer.Length);
        int frames = (int)Math.Round(seconds * MusicRate), tail = (int)(MusicTailSeconds * MusicRate);
        float[][] channels = [new float[frames + tail], new float[frames + tail]];
        foreach (var layer in recipe.Layers)
        {
            double repeats = seconds / layer.Length;
            if (Math.Abs(repeats - Math.Round(repeats)) > 1e-6)
                throw new BakeException($"{recipe.Id}: a layer of {layer.Length:0.##} s does not fit a loop of {seconds:0.##} s.");

            Perform(layer, (int)Math.Round(repeats), channels);
        }

        for (int side = 0; side < channels.Length; side++)
        {
            Room.Add(channels[side], MusicRate, MusicRoom, MusicRoomSeconds, size: 1 + side * 0.07);
            // What rings on past the end is heard over the start, which makes the loop seamless.
            Add(channels[side], channels[side][frames..], 0, 1);
            channels[side] = channels[side][..frames];
        }

        Level(channels, channels.Average(Power), MusicLoudness + recipe.Trim);
        return new Wave(MusicRate, channels);
    }

    static void Perform(Layer layer, int repeats, float[][] channels)
    {
        var played = layer.Notes.Select(n => n.Note).Distinct().ToDictionary(n => n, n => layer.Instrument.Play(n, MusicRate));
        // No two notes are struck alike, but every bake strikes them the same.
        var touch = new Random(layer.Notes.Count);
        for (int repeat = 0; repeat < repeats; repeat++)
        {
            foreach (var (start, note) in layer.Notes)
            {
                int at = (int)((repeat * layer.Length + start + touch.NextDouble() * 0.012) * MusicRate);
                double gain = layer.Gain * (0.78 + touch.NextDouble() * 0.22);
                Add(channels[0], played[note], at, gain * Math.Sqrt(1 - layer.Pan));
                Add(channels[1], played[note], at, gain * Math.Sqrt(1 + layer.Pan));
            }
        }
    }

    static void Add(float[] mix, float[] samples, int at, double gain)
    {
        for (int i = 0, count = Math.Min(samples.Length, mix.Length - at); i < count; i++)
            mix[at + i] += samples[i] * (float)gain;
    }

    static double Power(float[] samples) => samples.Average(sample => (double)sample * sample);

    static void Level(float[][] channels, double power, double decibels)
    {
        float peak = channels.Max(samples => Math.Max(samples.Max(), -samples.Min()));
        float gain = Math.Min((float)Math.Sqrt(Math.Pow(10, decibels / 10) / power), Ceiling / peak);
        foreach (var samples in channels)
        {
            for (int i = 0; i < samples.Length; i++)
                samples[i] *= gain;
        }
    }
}
