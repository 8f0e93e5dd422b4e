namespace Lexora.Engine;

/// <summary>One play of a clip, as the mixer sees it. The mixer's lock guards every call.</summary>
sealed class Voice(SoundSource source, string name, Task<IClipReader> opening, float delay) : IDisposable
{
    IClipReader? wave;
    double step, position;
    float gain = source.Volume;
    /// <summary>Mixer frames that passed unheard while the clip was still being opened.</summary>
    int framesWhileOpening;
    volatile bool isOver;

    public bool IsOver => isOver;

    public void Stop() => isOver = true;

    public void Dispose()
    {
        isOver = true;
        if (wave is not null)
            wave.Dispose();
        else
            opening.ContinueWith(opened => opened.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    /// <summary>Moves on by so many of the mixer's frames without being heard.</summary>
    public void Skip(int frames)
    {
        if (source.IsPaused || isOver)
            return;

        if (IsReady())
            Advance(frames * step);
        else
            framesWhileOpening += frames;
    }

    /// <summary>Adds the next frames. A clip that is still being opened starts a little late rather than lose its start.</summary>
    public void AddTo(Span<Vector2> output)
    {
        if (source.IsPaused || !IsReady())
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

    bool IsReady()
    {
        if (wave is not null)
            return !isOver;

        if (!opening.IsCompleted)
            return false;

        if (!opening.IsCompletedSuccessfully)
        {
            EngineLog.Warning($"The sound \"{name}\" cannot be played: {opening.Exception?.InnerException?.Message}");
            isOver = true;
            return false;
        }

        wave = opening.Result;
        step = (double)wave.SampleRate / Mixer.SampleRate;
        position = -Math.Max(0, delay) * wave.SampleRate;
        isOver |= wave.Frames == 0;
        if (!isOver)
            Advance(framesWhileOpening * step);

        return !isOver;
    }

    Vector2 Sample()
    {
        int frame = (int)position;
        int next = frame + 1 < wave!.Frames ? frame + 1 : source.Loop ? 0 : frame;
        return Vector2.Lerp(wave[frame], wave[next], (float)(position - frame));
    }

    void Advance(double frames)
    {
        position += frames;
        if (position >= wave!.Frames)
        {
            position %= wave.Frames;
            isOver |= !source.Loop;
        }
    }
}
