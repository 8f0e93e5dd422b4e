/*
 * Copies every frame of another reader into one interleaved array, which is not written again, so
 * the indexer can answer frames in any order and for several plays at once.
 */
namespace Lexora.Engine;

/// <summary>A short clip decoded whole into 16-bit samples, which every play of it shares.</summary>
sealed class DecodedClip : IClipReader
{
    readonly short[] samples;

    DecodedClip(int sampleRate, int channels, short[] samples)
    {
        SampleRate = sampleRate;
        Channels = channels;
        Frames = samples.Length / channels;
        this.samples = samples;
    }

    public int SampleRate { get; }

    public int Channels { get; }

    public int Frames { get; }

    public Vector2 this[int frame]
    {
        get
        {
            // In mono the last channel is also the first, so left and right get the same sample.
            int index = frame * Channels;
            return new Vector2(samples[index], samples[index + Channels - 1]) / -(float)short.MinValue;
        }
    }

    public static DecodedClip Of(IClipReader reader)
    {
        var samples = new short[reader.Frames * reader.Channels];
        for (int frame = 0; frame < reader.Frames; frame++)
        {
            // Scaling by 32767 lets 1 fit a short. Louder input is clamped: 1.2 gives 39320 and is
            // stored as 32767.
            var both = reader[frame] * short.MaxValue;
            samples[frame * reader.Channels] = (short)Math.Clamp(MathF.Round(both.X), short.MinValue, short.MaxValue);
            samples[(frame + 1) * reader.Channels - 1] = (short)Math.Clamp(MathF.Round(both.Y), short.MinValue, short.MaxValue);
        }

        return new DecodedClip(reader.SampleRate, reader.Channels, samples);
    }

    /// <summary>Shared by every play, so there is nothing to free.</summary>
    public void Dispose()
    {
    }
}
