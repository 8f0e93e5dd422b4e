namespace Lexora.Content;

/// <summary>A soft reverberation: damped echoes side by side, then blurred.</summary>
static class Room
{
    const float Damping = 0.4f;
    const float Blur = 0.6f;

    // Lengths in seconds with no common beat, so that no pitch rings out.
    static readonly double[] Echoes = [0.0313, 0.0379, 0.0431, 0.0499, 0.0571, 0.0653];
    static readonly double[] Blurs = [0.0113, 0.0047, 0.0017];

    /// <param name="seconds">The time in which the echoes die away.</param>
    /// <param name="size">Stretches the room; two channels of slightly different sizes sound wide.</param>
    public static void Add(float[] samples, int rate, float amount, double seconds, double size)
    {
        var wet = new float[samples.Length];
        foreach (double echo in Echoes)
            AddEcho(samples, wet, (int)(echo * size * rate), (float)Math.Pow(0.001, echo * size / seconds));

        foreach (double blur in Blurs)
            Diffuse(wet, (int)(blur * size * rate));

        for (int i = 0; i < samples.Length; i++)
            samples[i] += wet[i] * amount / Echoes.Length;
    }

    static void AddEcho(float[] dry, float[] wet, int delay, float feedback)
    {
        var line = new float[delay];
        float damped = 0;
        for (int i = 0; i < dry.Length; i++)
        {
            ref float slot = ref line[i % delay];
            damped = slot + (damped - slot) * Damping;
            wet[i] += damped;
            slot = dry[i] + damped * feedback;
        }
    }

    static void Diffuse(float[] samples, int delay)
    {
        var line = new float[delay];
        for (int i = 0; i < samples.Length; i++)
        {
            ref float slot = ref line[i % delay];
            float fed = samples[i] + slot * Blur;
            samples[i] = slot - fed * Blur;
            slot = fed;
        }
    }
}
