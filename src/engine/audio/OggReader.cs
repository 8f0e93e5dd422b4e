using NVorbis;

namespace Lexora.Engine;

/// <summary>
/// Decodes a part of a mono or stereo Ogg Vorbis stream a block at a time, as the mixer reaches it: what its loop tags
/// give, the whole stream without them, or a track of the music's stream.
/// </summary>
sealed class OggReader : BlockReader
{
    /// <summary>Frames over which a loop that starts again passes from the coded margin after its end to its start.</summary>
    const int TurnFrames = 1024;

    readonly VorbisReader decoder;
    readonly int channels;
    /// <summary>The part that the tags give, or the whole stream.</summary>
    readonly (int Start, int Frames) tagged;
    readonly float[] block;
    /// <summary>The part being played, where it starts in the stream: a loop is coded with a margin on either side.</summary>
    int start, frames;

    /// <summary>Takes the stream over. Setting up the decoder takes a millisecond or two, so the mixer does it on a worker.</summary>
    public OggReader(Stream stream)
    {
        try
        {
            decoder = new VorbisReader(stream, closeOnDispose: true);
        }
        catch
        {
            stream.Dispose();
            throw;
        }

        channels = decoder.Channels;
        long total = decoder.TotalSamples;
        int first = Tag("LOOPSTART") ?? 0;
        tagged = (first, Tag("LOOPLENGTH") ?? (int)Math.Min(total - first, int.MaxValue));
        (start, frames) = tagged;
        if (channels is not (1 or 2) || !Holds(tagged))
        {
            decoder.Dispose();
            throw new InvalidDataException("Only mono or stereo Vorbis, with a loop inside the stream, can be played.");
        }

        SampleRate = decoder.SampleRate;
        block = new float[BlockFrames * channels];
    }

    public override int SampleRate { get; }

    public override int Channels => channels;

    public override int Frames => frames;

    public override void Dispose() => decoder.Dispose();

    /// <summary>Plays that part of the stream from now on, or the one that the tags give.</summary>
    public void Select((int Start, int Frames)? part)
    {
        var (first, length) = part ?? tagged;
        if (!Holds((first, length)))
            throw new InvalidDataException($"Frames {first} to {first + (long)length} lie outside the stream.");

        if ((first, length) != (start, frames))
        {
            (start, frames) = (first, length);
            Forget();
        }
    }

    bool Holds((int Start, int Frames) part) =>
        part.Start >= 0 && part.Frames > 0 && part.Start + (long)part.Frames <= decoder.TotalSamples;

    protected override Vector2 Sample(int inBlock)
    {
        int index = inBlock * channels;
        return new Vector2(block[index], block[index + channels - 1]);
    }

    int? Tag(string name) => int.TryParse(decoder.Tags.GetTagSingle(name), out int value) ? value : null;

    /// <summary>Goes on from the last block, or seeks, as a loop does when it starts again.</summary>
    protected override int Read(int first, int after)
    {
        bool turns = first == 0 && after == Frames && start > 0;
        var margin = new float[turns ? TurnFrames * channels : 0];
        int marginFrames = turns ? Read(Frames, margin, TurnFrames) : 0;
        int length = Read(first, block, Math.Min(BlockFrames, Frames - first));
        if (length == 0)
            throw new EndOfStreamException($"The stream ends before frame {first} of {Frames}.");

        // The margin was coded as the continuation of the end, so fading from it to the start leaves no seam.
        for (int i = 0; i < Math.Min(marginFrames, length) * channels; i++)
            block[i] = float.Lerp(margin[i], block[i], (float)(i / channels) / TurnFrames);
        return length;
    }

    /// <summary>Decodes so many frames from one on, or as many as the stream has; returns how many it read.</summary>
    int Read(int frame, float[] buffer, int frames)
    {
        long target = start + (long)frame;
        if (decoder.SamplePosition != target)
            Reach(target, buffer);

        return Decode(buffer, frames * channels) / channels;
    }

    /// <summary>
    /// The decoder lands exactly only on some frames, and the bake lays the start of every part on one; so it seeks
    /// to that start alone and reaches a frame after it by decoding on, which a play does only a little after its start.
    /// </summary>
    void Reach(long target, float[] scratch)
    {
        if (decoder.SamplePosition > target || decoder.SamplePosition < start)
            decoder.SamplePosition = start;

        while (decoder.SamplePosition < target)
        {
            if (Decode(scratch, (int)Math.Min(scratch.Length / channels, target - decoder.SamplePosition) * channels) == 0)
                return;
        }
    }

    int Decode(float[] buffer, int samples)
    {
        int done = 0, read;
        while (done < samples && (read = decoder.ReadSamples(buffer, done, samples - done)) > 0)
            done += read;

        return done;
    }
}
