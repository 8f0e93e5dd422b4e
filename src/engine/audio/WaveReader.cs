/*
 * Finds the format and data chunks once, in the constructor, and afterwards only seeks and reads
 * samples. The base class's indexer calls Read for a frame outside the block held, then takes
 * frames from it through Sample. Both use one stream position and one buffer, so reads must not
 * overlap.
 */
using System.Runtime.InteropServices;

namespace Lexora.Engine;

/// <summary>Reads the frames of a mono or stereo 16-bit WAV stream, a block at a time.</summary>
sealed class WaveReader : BlockReader
{
    const int RiffHeaderSize = 12;

    readonly Stream stream;
    readonly int channels;
    readonly long dataStart;
    readonly short[] block;

    public WaveReader(Stream stream)
    {
        this.stream = stream;
        var header = new BinaryReader(stream);
        stream.Position = RiffHeaderSize;
        // FindChunk runs first and leaves the stream just after the size field, so the sum is the
        // chunk's end, whatever extra fields it has.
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
        // A declared size beyond the stream's end is cut to what is there, and a trailing partial
        // frame is dropped.
        Frames = (int)(Math.Min(size, stream.Length - dataStart) / (channels * sizeof(short)));
        block = new short[BlockFrames * channels];
    }

    public override int SampleRate { get; }

    public override int Channels => channels;

    public override int Frames { get; }

    public override void Dispose() => stream.Dispose();

    protected override Vector2 Sample(int inBlock)
    {
        int index = inBlock * channels;
        return new Vector2(block[index], block[index + channels - 1]) / -(float)short.MinValue;
    }

    static long FindChunk(BinaryReader reader, ReadOnlySpan<byte> id)
    {
        while (true)
        {
            bool found = id.SequenceEqual(reader.ReadBytes(id.Length));
            long size = reader.ReadUInt32();
            if (found)
                return size;

            // Chunks are padded to even length: one of 5 bytes takes 6. If none matches, reading a
            // size at the stream's end throws EndOfStreamException.
            reader.BaseStream.Position += size + size % 2;
        }
    }

    protected override int Read(int first, int after)
    {
        int length = Math.Min(BlockFrames, Frames - first);
        // Seeking every time lets a loop jump back without special handling.
        stream.Position = dataStart + (long)first * channels * sizeof(short);
        stream.ReadExactly(MemoryMarshal.AsBytes(block.AsSpan(0, length * channels)));
        return length;
    }
}
