/*
 * Holds sound as one float array per channel and serialises it to WAV bytes, which Save writes to
 * disk and Vorbis pipes to its encoder. ToWav interleaves the channels into 16-bit samples and
 * puts the header before them. The first channel's length sets the frame count, so the others must
 * match it.
 */
using System.Runtime.InteropServices;

namespace Lexora.Content;

/// <summary>Finished sound: the samples of each channel, from -1 to 1.</summary>
sealed record Wave(int Rate, float[][] Channels)
{
    public int Frames => Channels[0].Length;

    /// <summary>Writes the sound as a 16-bit WAV file.</summary>
    public void Save(string path) => File.WriteAllBytes(path, ToWav());

    public byte[] ToWav()
    {
        const short Pcm = 1, Bits = 16;
        const int FormatSize = 16, HeaderSizeAfterRiff = 36;

        var data = new short[Channels.Length * Channels[0].Length];
        // In stereo, i = 5 takes frame 2 of channel 1. Level 1 becomes 32767, and nothing is
        // clamped here, so samples must already lie within -1 to 1.
        for (int i = 0; i < data.Length; i++)
            data[i] = (short)MathF.Round(Channels[i % Channels.Length][i / Channels.Length] * short.MaxValue);

        var bytes = MemoryMarshal.AsBytes(data.AsSpan());
        int frameSize = Channels.Length * sizeof(short);
        using var memory = new MemoryStream();
        using var file = new BinaryWriter(memory);
        file.Write("RIFF"u8);
        file.Write(HeaderSizeAfterRiff + bytes.Length);
        file.Write("WAVEfmt "u8);
        file.Write(FormatSize);
        // BinaryWriter sizes each field by its argument's type, two bytes for a short and four for
        // an int, so changing a type would shift the header.
        file.Write(Pcm);
        file.Write((short)Channels.Length);
        file.Write(Rate);
        file.Write(Rate * frameSize);
        file.Write((short)frameSize);
        file.Write(Bits);
        file.Write("data"u8);
        file.Write(bytes.Length);
        file.Write(bytes);
        return memory.ToArray();
    }
}
