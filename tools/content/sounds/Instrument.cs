namespace Lexora.Content;

/// <summary>A timbre: sine overtones and a band of noise round the pitch, under one envelope.</summary>
/// <param name="Attack">Seconds to reach full level.</param>
/// <param name="Decay">Seconds in which the note fades by 1/e while it is held.</param>
/// <param name="Release">Seconds that it rings on after its written length.</param>
sealed record Instrument(double Attack, double Decay, double Release, Instrument.Overtone[] Overtones, double Noise = 0)
{
    const double Sustained = 1000;
    const double NoiseWidth = 0.7;

    /// <summary>A multiple of the pitch, its level, and how many times faster than the note it fades.</summary>
    public readonly record struct Overtone(double Ratio, double Level, double Damping = 1);

    public static readonly Dictionary<string, Instrument> All = new()
    {
        ["marimba"] = new(0.003, 0.13, 0.45, [new(1, 1), new(2, 0.08, 2), new(4, 0.2, 5)]),
        ["wood"] = new(0.002, 0.03, 0.1, [new(1, 1), new(2.3, 0.3, 2), new(3.9, 0.1, 3)], Noise: 0.25),
        ["bell"] = new(0.003, 0.32, 0.9, [new(1, 1), new(2, 0.3, 1.6), new(3, 0.08, 2.5), new(4.2, 0.05, 5)]),
        ["coin"] = new(0.002, 0.08, 0.3, [new(1, 1), new(2.01, 0.25, 1.4), new(2.76, 0.15, 2)]),
        ["harp"] = new(0.005, 0.5, 1.3, [new(1, 1), new(2, 0.38, 1.8), new(3, 0.14, 3), new(4, 0.05, 4)]),
        ["keys"] = new(0.012, 1.1, 1.1, [new(1, 1), new(1.002, 0.3), new(2, 0.24, 1.7), new(3, 0.07, 3), new(5, 0.015, 7)]),
        ["flute"] = new(0.09, 3, 0.35, [new(1, 1), new(1.004, 0.12), new(2, 0.14), new(3, 0.04)], Noise: 0.04),
        ["pad"] = new(1.1, Sustained, 1.6, [new(1, 1), new(0.997, 0.4), new(1.004, 0.35), new(2.002, 0.2), new(3, 0.05)]),
        ["bass"] = new(0.025, 1.6, 0.4, [new(1, 1), new(2, 0.35, 1.5), new(3, 0.08, 2)]),
        ["bubble"] = new(0.005, 0.09, 0.05, [new(1, 1), new(2, 0.06)]),
        ["air"] = new(0.11, Sustained, 0.14, [], Noise: 1),
        ["shaker"] = new(0.006, 0.03, 0.08, [], Noise: 1),
    };

    public float[] Play(Note note, int rate)
    {
        var samples = new float[(int)((note.Length + Release) * rate)];
        foreach (var overtone in Overtones.Where(o => o.Ratio * Math.Max(note.Pitch, note.EndPitch) < rate / 2.2))
            AddOvertone(samples, note, overtone, rate);

        if (Noise > 0)
            AddNoise(samples, note, rate);

        for (int i = 0; i < samples.Length; i++)
        {
            double time = (double)i / rate;
            samples[i] *= (float)(Smooth(time / Attack) * Smooth((note.Length + Release - time) / Release));
        }

        return samples;
    }

    static double Smooth(double t) => t >= 1 ? 1 : t * t * (3 - 2 * t);

    void AddOvertone(float[] samples, Note note, Overtone overtone, int rate)
    {
        double level = overtone.Level, fade = Math.Exp(-overtone.Damping / (Decay * rate)), phase = 0;
        for (int i = 0; i < samples.Length; i++, level *= fade)
        {
            samples[i] += (float)(level * Math.Sin(phase));
            phase += Math.Tau * overtone.Ratio * note.PitchAt((double)i / rate) / rate;
        }
    }

    /// <summary>White noise through a resonator that follows the pitch, then smoothed to take the hiss off.</summary>
    void AddNoise(float[] samples, Note note, int rate)
    {
        var random = new Random((int)note.Pitch);
        double level = Noise, fade = Math.Exp(-1 / (Decay * rate)), low = 0, band = 0, smoothed = 0;
        for (int i = 0; i < samples.Length; i++, level *= fade)
        {
            double tuning = Math.Min(0.9, Math.Tau * note.PitchAt((double)i / rate) / rate);
            low += tuning * band;
            band += tuning * (random.NextDouble() * 2 - 1 - low - NoiseWidth * band);
            smoothed += tuning * (band - smoothed);
            samples[i] += (float)(level * smoothed / Math.Sqrt(tuning));
        }
    }
}
