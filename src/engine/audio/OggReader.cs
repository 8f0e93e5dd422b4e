using NVorbis;

namespace Lexora.Engine;

/// <summary>Decodes a mono or stereo Ogg Vorbis stream a block at a time, as the mixer reaches it.</summary>
sealed class OggReader : BlockReader
{
    /// <summary>Frames over which a loop that starts again passes from the coded margin after its end to its start.</summary>
    const int TurnFrames = 1024;

    readonly VorbisReader decoder;
    readonly int channels;
    /// <summary>Where the part to be played starts in the stream: a loop is coded with a margin on either side.</summary>
    readonly int start;
    readonly float[] block;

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
        start = Tag("LOOPSTART") ?? 0;
        Frames = Tag("LOOPLENGTH") ?? (int)Math.Min(total - start, int.MaxValue);
        if (channels is not (1 or 2) || start < 0 || Frames <= 0 || start + (long)Frames > total)
        {
            decoder.Dispose();
            throw new InvalidDataException("Only mono or stereo Vorbis, with a loop inside the stream, can be played.");
        }

        SampleRate = decoder.SampleRate;
        block = new float[BlockFrames * channels];
    }

    public override int SampleRate { get; }

    public override int Channels => channels;

    public override int Frames { get; }

    public override void Dispose() => decoder.Dispose();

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
        if (decoder.SamplePosition != start + frame)
            decoder.SamplePosition = start + frame;

        int done = 0, read;
        while (done < frames * channels && (read = decoder.ReadSamples(buffer, done, frames * channels - done)) > 0)
            done += read;

        return done / channels;
    }
}
