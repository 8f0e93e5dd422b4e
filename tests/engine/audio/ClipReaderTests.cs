using System.Runtime.InteropServices;

namespace Lexora.Engine.Tests;

public class ClipReaderTests
{
    const int BlockFrames = 4096;

    public static TheoryData<string> Formats => ["vorbis", "wave"];

    /// <summary>
    /// A clip resampled to twice its rate is read a frame and the next at every half frame, as the mixer does. Through
    /// each block boundary and round the loop that gives the samples read one step at a time, at the same cost: each
    /// block is read once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Formats))]
    public void ReadingAtHalfFramesAcrossBlocksReadsEachBlockOnce(string format)
    {
        var (once, onceRead) = Read(format, step: 1);
        var (halves, halvesRead) = Read(format, step: 0.5);

        Assert.Equal(once, halves.Where((_, i) => i % 4 < 2));
        Assert.Equal((onceRead.BytesRead, onceRead.Moves), (halvesRead.BytesRead, halvesRead.Moves));
    }

    /// <summary>From the start, round the loop and past the first boundary again.</summary>
    static (List<Vector2> Samples, CountingStream Stream) Read(string format, double step)
    {
        var stream = new CountingStream(format == "wave" ? new MemoryStream(Wave(10_000)) : File.OpenRead(Glide));
        using IClipReader reader = format == "wave" ? new WaveReader(stream) : new OggReader(stream);
        var length = reader.Frames;
        Assert.InRange(length, 2 * BlockFrames, int.MaxValue);
        List<Vector2> samples = [.. Enumerable.Range(0, (int)((length + BlockFrames + 100) / step))
            .Select(i => (int)(i * step) % length)
            .SelectMany(frame => new[] { reader[frame], reader[(frame + 1) % length] })];
        return (samples, stream);
    }

    static string Glide => Path.Combine(AppContext.BaseDirectory, "audio", "glide.ogg");

    /// <summary>A stereo ramp in 16-bit PCM, a different sample in every frame and channel.</summary>
    static byte[] Wave(int frames)
    {
        short[] data = [.. Enumerable.Range(0, 2 * frames).Select(i => (short)(i % 30_000 - 15_000))];
        return
        [
            .. "RIFF\0\0\0\0WAVEfmt "u8, 16, 0, 0, 0, 1, 0, 2, 0, .. BitConverter.GetBytes(22_050), 0, 0, 0, 0, 0, 0, 16, 0,
            .. "data"u8, .. BitConverter.GetBytes(data.Length * 2), .. MemoryMarshal.AsBytes(data.AsSpan()),
        ];
    }
}
