namespace Quillory.Tests;

/// <summary>Listens to the baked sounds.</summary>
public class SoundContentTests
{
    /// <param name="Turn">The first two samples as they are heard again after the last one, when the sound loops.</param>
    sealed record Sound(string Id, int Rate, float[] Samples, float[] Turn)
    {
        /// <summary>Decibels below full scale of the loudest tenth of a second.</summary>
        public double Loudness => 10 * Math.Log10(Samples.Chunk(Rate / 10).Max(part => part.Average(sample => sample * sample)));

        /// <summary>Hertz, from the zero crossings of a stretch after the attack.</summary>
        public int Pitch => Enumerable.Range(Rate / 100, Rate / 20).Count(i => Samples[i] * Samples[i + 1] < 0) * 10;

        public override string ToString() => Id;
    }

    /// <summary>The left channel of a sound, as the mixer decodes it.</summary>
    static Sound Load(string id)
    {
        using var reader = AudioClip.Named(id).Open().Result;
        float[] samples = [.. Enumerable.Range(0, reader.Frames).Select(frame => reader[frame].X)];
        return new(id, reader.SampleRate, samples, [reader[0].X, reader[1].X]);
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
            // Vorbis leaves a little noise at the very ends, far below what would click.
            Assert.InRange(Math.Abs(sound.Samples[0]) + Math.Abs(sound.Samples[^1]), 0, 0.01);
        });
    }

    [Fact]
    public void EveryTrackIsALongQuietLoopWithoutASeam()
    {
        var tracks = All(SoundType.Music);
        Assert.Equal(6, tracks.Count);
        Assert.All(tracks, track =>
        {
            Assert.InRange(track.Samples.Length / track.Rate, 45, 120);
            Assert.InRange(track.Samples.Max(Math.Abs), 0.05, 0.5);
            // The wave bends no more sharply across the seam than it does just before it.
            float[] heard = [.. track.Samples[^1000..], .. track.Turn];
            float Bend(int i) => Math.Abs(heard[i - 1] - 2 * heard[i] + heard[i + 1]);
            float usual = Enumerable.Range(1, 997).Max(Bend);
            Assert.InRange(Math.Max(Bend(999), Bend(1000)), 0, usual * 1.5);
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
