using NVorbis;

namespace Lexora.Engine;

/// <summary>Decodes a mono or stereo Ogg Vorbis stream a block at a time, as the mixer reaches it.</summary>
sealed class OggReader : IClipReader
{
    const int BlockFrames = 4096;

    /// <summary>Frames over which a loop that starts again passes from the coded margin after its end to its start.</summary>
    const int TurnFrames = 1024;

    readonly VorbisReader decoder;
    readonly int channels;
    /// <summary>Where the part to be played starts in the stream: a loop is coded with a margin on either side.</summary>
    readonly int start;
    readonly float[] block;
    int blockStart, blockLength;

    /// <summary>The last frame of the block before: resampling looks at two neighbours in turn, across a boundary too.</summary>
    (int Frame, Vector2 Sample) behind = (-1, default);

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

    public int SampleRate { get; }

    public int Channels => channels;

    public int Frames { get; }

    public Vector2 this[int frame]
    {
        get
        {
            if (frame >= blockStart && frame < blockStart + blockLength)
                return InBlock(frame);
            if (frame == behind.Frame)
                return behind.Sample;

            // Seeking back would decode a block again, and the decoder seeks only to near the frame asked for.
            if (blockLength > 0)
                behind = (blockStart + blockLength - 1, InBlock(blockStart + blockLength - 1));
            Decode(frame);
            return InBlock(frame);
        }
    }

    Vector2 InBlock(int frame)
    {
        int index = (frame - blockStart) * channels;
        return new Vector2(block[index], block[index + channels - 1]);
    }

    public void Dispose() => decoder.Dispose();

    int? Tag(string name) => int.TryParse(decoder.Tags.GetTagSingle(name), out int value) ? value : null;

    /// <summary>Goes on from the last block, or seeks, as a loop does when it starts again.</summary>
    void Decode(int frame)
    {
        bool turns = frame == 0 && blockStart + blockLength == Frames && start > 0;
        var margin = new float[turns ? TurnFrames * channels : 0];
        int marginFrames = turns ? Read(Frames, margin, TurnFrames) : 0;
        blockStart = frame;
        blockLength = Read(frame, block, Math.Min(BlockFrames, Frames - frame));
        if (blockLength == 0)
            throw new EndOfStreamException($"The stream ends before frame {frame} of {Frames}.");

        // The margin was coded as the continuation of the end, so fading from it to the start leaves no seam.
        for (int i = 0; i < Math.Min(marginFrames, blockLength) * channels; i++)
            block[i] = float.Lerp(margin[i], block[i], (float)(i / channels) / TurnFrames);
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
