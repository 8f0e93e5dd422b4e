using NVorbis;

namespace Lexora.Content.Tests;

public sealed class VorbisTests : IDisposable
{
    const int Rate = 22050;

    /// <summary>Frames over which a part is matched with its tone.</summary>
    const int Window = 1024;

    /// <summary>The root mean square of the coding error of these tones at the music's quality stays under it.</summary>
    const double Tolerance = 0.03;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lexora-loops");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>A stereo tone, an octave above on the right, that fits its length a whole number of times.</summary>
    static Wave Tone(double hertz, int frames) => new(Rate,
    [
        [.. Enumerable.Range(0, frames).Select(i => (float)(0.4 * Math.Sin(2 * Math.PI * hertz * i / Rate)))],
        [.. Enumerable.Range(0, frames).Select(i => (float)(0.3 * Math.Sin(4 * Math.PI * hertz * i / Rate)))],
    ]);

    /// <summary>The root mean square difference between a window of stereo frames and the tone, so many frames later.</summary>
    static double Error(float[] samples, int first, double hertz, int lag) => Math.Sqrt(Enumerable.Range(first, Window).Average(frame =>
    {
        double phase = 2 * Math.PI * hertz * (frame + lag) / Rate;
        return Math.Pow(samples[2 * frame] - 0.4 * Math.Sin(phase), 2) + Math.Pow(samples[2 * frame + 1] - 0.3 * Math.Sin(2 * phase), 2);
    }));

    /// <summary>
    /// The decoder seeks a block off throughout the stream's first page, where a first loop laid after a plain margin
    /// would start, so these two tones show the laying moved on until every start is landed on.
    /// </summary>
    [Fact]
    public void LoopsLaidInOneStreamAreFoundByTheirIndexAndBakeAlike()
    {
        (string Id, Wave Wave, double Hertz)[] tones = [("low", Tone(441, 30_000), 441), ("high", Tone(735, 21_000), 735)];
        (byte[] Stream, string[] Index) Bake(string name)
        {
            string stream = Path.Combine(folder.FullName, $"{name}.ogg"), index = Path.Combine(folder.FullName, $"{name}.tracks");
            Vorbis.SaveLoops([.. tones.Select(tone => (tone.Id, tone.Wave))], stream, index, Synthesiser.MusicQuality);
            return (File.ReadAllBytes(stream), File.ReadAllLines(index));
        }

        var (bytes, lines) = Bake("first");
        Assert.Equal(bytes, Bake("again").Stream);
        var parts = lines.Select(line => line.Split(' ')).Select(part => (Id: part[0], Start: int.Parse(part[1]), Frames: int.Parse(part[2]))).ToList();
        Assert.Equal(tones.Select(tone => (tone.Id, tone.Wave.Frames)), parts.Select(part => (part.Id, part.Frames)));
        Assert.InRange(parts[1].Start - parts[0].Start, parts[0].Frames + 2 * 8192, int.MaxValue);

        using var decoder = new VorbisReader(Path.Combine(folder.FullName, "first.ogg"));
        foreach (var ((_, start, frames), hertz) in parts.Zip(tones.Select(tone => tone.Hertz)))
        {
            // From its start, round its end and into the margin after it, each part is its own tone.
            decoder.SamplePosition = start;
            var samples = new float[2 * (frames + 4096)];
            Assert.Equal(samples.Length, decoder.ReadSamples(samples, 0, samples.Length));
            Assert.All(Enumerable.Range(0, samples.Length / 2 / Window), window =>
            {
                var errors = Enumerable.Range(-3, 7).ToDictionary(lag => lag, lag => Error(samples, window * Window, hertz, lag));
                Assert.Equal(0, errors.MinBy(pair => pair.Value).Key);
                Assert.InRange(errors[0], 0, Tolerance);
            });
        }
    }
}
