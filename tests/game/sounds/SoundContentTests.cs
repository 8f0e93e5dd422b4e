using System.Runtime.InteropServices;

namespace Quillory.Tests;

/// <summary>Listens to the baked sounds.</summary>
public class SoundContentTests
{
    const int HeaderSize = 44;

    sealed record Sound(string Id, int Rate, float[] Samples)
    {
        /// <summary>Decibels below full scale of the loudest tenth of a second.</summary>
        public double Loudness => 10 * Math.Log10(Samples.Chunk(Rate / 10).Max(part => part.Average(sample => sample * sample)));

        /// <summary>Hertz, from the zero crossings of a stretch after the attack.</summary>
        public int Pitch => Enumerable.Range(Rate / 100, Rate / 20).Count(i => Samples[i] * Samples[i + 1] < 0) * 10;

        public override string ToString() => Id;
    }

    /// <summary>The left channel of a sound.</summary>
    static Sound Load(string id)
    {
        var bytes = File.ReadAllBytes(Assets.FileOf($"Sounds/{id}.wav"));
        var samples = MemoryMarshal.Cast<byte, short>(bytes.AsSpan(HeaderSize)).ToArray();
        int channels = bytes[22];
        return new(id, BitConverter.ToInt32(bytes, 24), [.. samples.Where((_, i) => i % channels == 0).Select(s => s / 32768f)]);
    }

    static List<Sound> All(SoundType type)
    {
        var config = new ConfigHelper();
        config.Initial();
        return [.. config.SoundList.Where(sound => sound.type == type).Select(sound => sound.id).Distinct().Select(Load)];
    }

    [Fact]
    public void EveryEffectExistsAtAboutOneLoudnessWithoutClipsOrClicks()
    {
        var effects = All(SoundType.SoundEffect);
        Assert.Equal(68, effects.Count);
        Assert.InRange(effects.Max(sound => sound.Loudness) - effects.Min(sound => sound.Loudness), 0, 6);
        Assert.All(effects, sound =>
        {
            Assert.InRange(sound.Samples.Max(Math.Abs), 0.05, 0.9);
            Assert.InRange(Math.Abs(sound.Samples[0]) + Math.Abs(sound.Samples[^1]), 0, 0.002);
        });
    }

    [Fact]
    public void EveryTrackIsALongQuietLoopWithoutASeam()
    {
        var tracks = All(SoundType.Music);
        Assert.Equal(6, tracks.Count);
        Assert.All(tracks, track =>
        {
            var samples = track.Samples;
            Assert.InRange(samples.Length / track.Rate, 45, 120);
            Assert.InRange(samples.Max(Math.Abs), 0.05, 0.5);
            // The wave bends no more sharply across the seam than it does just before it.
            float Bend(int i) => Math.Abs(samples[i - 1] - 2 * samples[i] + samples[(i + 1) % samples.Length]);
            float usual = Enumerable.Range(samples.Length - 1000, 999).Max(Bend);
            Assert.InRange(Bend(samples.Length - 1), 0, usual * 1.5);
        });
    }

    [Fact]
    public void SelectingLettersClimbsAndTakingThemBackDescends()
    {
        static IEnumerable<int> Steps(IEnumerable<string> ids)
        {
            var pitches = ids.Select(id => Load(id).Pitch).ToList();
            return pitches.Zip(pitches.Skip(1), (from, to) => Math.Sign(to - from));
        }

        Assert.Equal(Enumerable.Repeat(1, 9), Steps(ResPath.SelectLetterAudio));
        Assert.Equal(Enumerable.Repeat(-1, 9), Steps(ResPath.DeselectLetterAudio));
    }
}
