namespace Lexora.Engine;

/// <summary>One play of a clip, as the mixer sees it.</summary>
sealed class Voice(SoundSource source, WaveReader wave, float delay) : IDisposable
{
    readonly double step = (double)wave.SampleRate / Mixer.SampleRate;
    double position = -Math.Max(0, delay) * wave.SampleRate;
    float gain = source.Volume;
    volatile bool isOver = wave.Frames == 0;

    public bool IsOver => isOver;

    public void Stop() => isOver = true;

    public void Dispose() => wave.Dispose();

    /// <summary>Moves on by so many of the mixer's frames without being heard.</summary>
    public void Skip(int frames)
    {
        if (!source.IsPaused && !isOver)
            Advance(frames * step);
    }

    public void AddTo(Span<Vector2> output)
    {
        if (source.IsPaused)
            return;

        // A change of volume is spread over the block, or it would click.
        float gainStep = (source.Volume - gain) / output.Length;
        for (int i = 0; i < output.Length && !isOver; i++)
        {
            gain += gainStep;
            if (position >= 0)
                output[i] += Sample() * gain;

            Advance(step);
        }
    }

    Vector2 Sample()
    {
        int frame = (int)position;
        int next = frame + 1 < wave.Frames ? frame + 1 : source.Loop ? 0 : frame;
        return Vector2.Lerp(wave[frame], wave[next], (float)(position - frame));
    }

    void Advance(double frames)
    {
        position += frames;
        if (position >= wave.Frames)
        {
            position %= wave.Frames;
            isOver |= !source.Loop;
        }
    }
}
