using System.Runtime.InteropServices;

namespace Lexora.Engine;

/// <summary>Reads the frames of a mono or stereo 16-bit WAV stream, a block at a time.</summary>
sealed class WaveReader : IClipReader
{
    const int BlockFrames = 4096;
    const int RiffHeaderSize = 12;

    readonly Stream stream;
    readonly int channels;
    readonly long dataStart;
    readonly short[] block;
    int blockStart, blockLength;

    /// <summary>The last frame of the block before: resampling looks at two neighbours in turn, across a boundary too.</summary>
    (int Frame, Vector2 Sample) behind = (-1, default);

    public WaveReader(Stream stream)
    {
        this.stream = stream;
        var header = new BinaryReader(stream);
        stream.Position = RiffHeaderSize;
        long formatEnd = FindChunk(header, "fmt "u8) + stream.Position;
        bool isPcm = header.ReadUInt16() == 1;
        channels = header.ReadUInt16();
        SampleRate = header.ReadInt32();
        stream.Position += 6;
        if (!isPcm || header.ReadUInt16() != 16 || channels is not (1 or 2) || SampleRate <= 0)
            throw new InvalidDataException("Only 16-bit mono or stereo PCM can be played.");

        stream.Position = formatEnd;
        long size = FindChunk(header, "data"u8);
        dataStart = stream.Position;
        Frames = (int)(Math.Min(size, stream.Length - dataStart) / (channels * sizeof(short)));
        block = new short[BlockFrames * channels];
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

            if (blockLength > 0)
                behind = (blockStart + blockLength - 1, InBlock(blockStart + blockLength - 1));
            ReadBlock(frame);
            return InBlock(frame);
        }
    }

    Vector2 InBlock(int frame)
    {
        int index = (frame - blockStart) * channels;
        return new Vector2(block[index], block[index + channels - 1]) / -(float)short.MinValue;
    }

    public void Dispose() => stream.Dispose();

    static long FindChunk(BinaryReader reader, ReadOnlySpan<byte> id)
    {
        while (true)
        {
            bool found = id.SequenceEqual(reader.ReadBytes(id.Length));
            long size = reader.ReadUInt32();
            if (found)
                return size;

            reader.BaseStream.Position += size + size % 2;
        }
    }

    void ReadBlock(int first)
    {
        blockStart = first;
        blockLength = Math.Min(BlockFrames, Frames - first);
        stream.Position = dataStart + (long)first * channels * sizeof(short);
        stream.ReadExactly(MemoryMarshal.AsBytes(block.AsSpan(0, blockLength * channels)));
    }
}
