using System.Runtime.InteropServices;

namespace Lexora.Engine.Tests;

public sealed class MixerTests : StageTest
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    static string Glide => Path.Combine(AppContext.BaseDirectory, "audio", "glide.ogg");

    // Long enough to be streamed rather than decoded whole.
    static string Tides => Path.Combine(AppContext.BaseDirectory, "audio", "tides.ogg");

    /// <summary>
    /// An assets folder whose music's stream the bake laid: a stereo tone of 441 Hz (an octave above on the right), then
    /// one of 735 Hz, each wrapped in margins, and the index of the two.
    /// </summary>
    static string TwoTones => Path.Combine(AppContext.BaseDirectory, "audio", "tracks");

    /// <summary>Frames over which a loop that starts again fades from its margin into its start.</summary>
    const int TurnFrames = 1024;

    readonly string shippedAssets = Host.AssetsFolder;

    public override void Dispose()
    {
        Host.AssetsFolder = shippedAssets;
        Stage.Reset();
        folder.Delete(recursive: true);
        base.Dispose();
    }

    SoundSource Source(float[] samples, int rate = Mixer.SampleRate, byte channels = 1)
    {
        var path = Path.Combine(folder.FullName, Path.GetRandomFileName());
        short[] data = [.. samples.Select(sample => (short)(sample * short.MaxValue))];
        File.WriteAllBytes(path,
        [
            .. "RIFF\0\0\0\0WAVEfmt "u8, 16, 0, 0, 0, 1, 0, channels, 0, .. BitConverter.GetBytes(rate), 0, 0, 0, 0, 0, 0, 16, 0,
            .. "data"u8, .. BitConverter.GetBytes(data.Length * 2), .. MemoryMarshal.AsBytes(data.AsSpan()),
        ]);
        return Staged(new SoundSource { Clip = new AudioClip(path) });
    }

    static Vector2[] Mix(int frames)
    {
        var output = new Vector2[frames];
        Mixer.Mix(output);
        return output;
    }

    static void AssertHeard(params float[] left) => Assert.Equal(left, Mix(left.Length).Select(frame => MathF.Round(frame.X, 2)));

    [Fact]
    public void SoundsAreAddedWithTheirDelayLoopAndRate()
    {
        Source([0.1f, 0.2f]).Play(delay: 1.9999f / Mixer.SampleRate);
        var slow = Source([0, 0.4f], rate: Mixer.SampleRate / 2);
        slow.Loop = true;
        slow.Play();
        AssertHeard(0, 0.2f, 0.5f, 0.4f, 0, 0.2f, 0.4f);
    }

    [Fact]
    public void ALongStereoClipIsStreamedWhole()
    {
        const int frames = 10_000;
        Source([.. Enumerable.Range(0, frames).SelectMany(i => new[] { i % 50 / 100f, -0.25f })], channels: 2).Play();
        Assert.All(Mix(frames), (frame, i) => Assert.Equal(0, Vector2.Distance(new(i % 50 / 100f, -0.25f), frame), 0.001f));
    }

    [Fact]
    public async Task ACompressedClipIsOpenedAsideAndThenHeardFromItsStart()
    {
        const int block = 64, frames = 4096;
        var clip = new AudioClip(Glide);
        Staged(new SoundSource { Clip = clip }).Play();

        // Until the worker has set the decoder up, the mixer goes on without it.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        var heard = Mix(block);
        while (heard.All(frame => frame == Vector2.Zero) && DateTime.UtcNow < deadline)
            heard = Mix(block);

        heard = [.. heard, .. Mix(frames - block)];
        using var reader = await clip.Open();
        Assert.All(heard, (frame, i) => Assert.Equal(0, Vector2.Distance(reader[i], frame), 0.0001f));
    }

    [Fact]
    public async Task AStreamedClipKeepsItsDecoderForItsNextPlayUntilAnotherOneStops()
    {
        var copy = Path.Combine(folder.FullName, "tides.ogg");
        File.Copy(Tides, copy);
        var (clip, other) = (new AudioClip(Tides), new AudioClip(copy));
        using (var first = await clip.Open())
            _ = first[first.Frames - 1];

        // Set up once, the decoder is ready at once for the next play, which hears the clip from its start.
        var again = clip.Open();
        Assert.True(again.IsCompletedSuccessfully, "the decoder is set up again");
        var (reader, fresh) = (await again, await other.Open());
        Assert.All(Enumerable.Range(0, 20_000), frame => Assert.Equal(fresh[frame], reader[frame]));

        reader.Dispose();
        fresh.Dispose();
        var last = other.Open();
        Assert.True(last.IsCompletedSuccessfully, "the clip that stopped last keeps its decoder");
        (await last).Dispose();
    }

    [Fact]
    public async Task EachTrackOfTheMusicsStreamIsHeardFromItsOwnFirstFrameOnTheDecoderTheLastOneLeft()
    {
        // Read front to back, the stream needs no seeking: what a track hears must be these very samples.
        Vector2[] stream;
        using (var whole = new OggReader(File.OpenRead(Path.Combine(TwoTones, "Sounds", "music.ogg"))))
            stream = [.. Enumerable.Range(0, whole.Frames).Select(frame => whole[frame])];

        Host.AssetsFolder = TwoTones;
        // A play heard first from a later frame is one that the mixer went on without while its decoder was set up.
        (string Id, int Start, int Frames, int From)[] plays =
            [("high", 111_920, 21_000, 0), ("low", 49_152, 30_000, 300), ("high", 111_920, 21_000, 5000), ("low", 49_152, 30_000, 0)];
        foreach (var (play, (id, start, frames, from)) in plays.Index())
        {
            var opening = AudioClip.Named(id).Open();
            Assert.True(play == 0 || opening.IsCompletedSuccessfully, "a decoder is set up for each track");
            using var reader = await opening;
            Assert.Equal(frames, reader.Frames);
            Assert.All(Enumerable.Range(from, frames - from), frame => Assert.Equal(stream[start + frame], reader[frame]));

            // Round the loop and on: the start is heard again, faded into from the margin that was coded after the end.
            Assert.All(Enumerable.Range(0, 8192), frame =>
                Assert.Equal(0, Vector2.Distance(stream[start + frame], reader[frame]), frame < TurnFrames ? 0.1f : 0));
        }
    }

    [Fact]
    public void ADamagedCompressedClipPlaysWhatItCanAndTheOthersPlayOn()
    {
        byte[] clip = File.ReadAllBytes(Glide);
        byte[] scrambled = [.. clip];
        new Random(1).NextBytes(scrambled.AsSpan(clip.Length / 3, clip.Length / 3));
        byte[][] damaged = [[.. "OggS"u8, .. new byte[1000]], clip[..(clip.Length / 2)], scrambled, clip[..100]];
        var sources = damaged.Select(bytes =>
        {
            var path = Path.Combine(folder.FullName, Path.GetRandomFileName());
            File.WriteAllBytes(path, bytes);
            return Staged(new SoundSource { Clip = new AudioClip(path) });
        }).ToList();
        var healthy = Source([0.25f]);
        healthy.Loop = true;

        healthy.Play();
        sources.ForEach(source => source.Play());
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (sources.Any(source => source.IsPlaying) && DateTime.UtcNow < deadline)
            Mix(4096);

        Assert.All(sources, source => Assert.False(source.IsPlaying));
        Assert.All(Mix(16), frame => Assert.Equal(0.25f, frame.X, 0.001f));
    }

    /// <summary>As a page changes its music: the track that it stops leaves its decoder to the one that it starts.</summary>
    [Fact]
    public async Task AStoppedTrackHandsItsDecoderOnInTheSameFrame()
    {
        Host.AssetsFolder = TwoTones;
        var low = Staged(new SoundSource { Clip = AudioClip.Named("low"), Loop = true });
        low.Play();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (Mix(64).All(frame => frame == Vector2.Zero) && DateTime.UtcNow < deadline)
        {
        }

        low.Stop();
        Assert.False(low.IsPlaying);
        var high = AudioClip.Named("high").Open();
        Assert.True(high.IsCompletedSuccessfully, "a decoder is set up for the next track");
        (await high).Dispose();
    }

    [Fact]
    public void ATrackThatTheIndexPutsOutsideTheStreamIsSilenceAndTheOthersPlayOn()
    {
        var sounds = Directory.CreateDirectory(Path.Combine(folder.FullName, "Sounds")).FullName;
        File.Copy(Path.Combine(TwoTones, "Sounds", "music.ogg"), Path.Combine(sounds, "music.ogg"));
        File.WriteAllLines(Path.Combine(sounds, "music.tracks"), ["low 49152 30000", "beyond 141000 5000", "before -5 100", "empty 49152 0", "unread x 100"]);
        Host.AssetsFolder = folder.FullName;

        // The first bad track sets a decoder up on a worker; the others after "low" are handed the decoder it left.
        (string Id, bool Plays)[] tracks = [("beyond", false), ("low", true), ("before", false), ("low", true), ("empty", false), ("unread", false), ("low", true)];
        foreach (var (id, plays) in tracks)
        {
            var source = Staged(new SoundSource { Clip = AudioClip.Named(id), Loop = true });
            source.Play();
            var deadline = DateTime.UtcNow.AddSeconds(10);
            var heard = Mix(4096);
            while (source.IsPlaying && heard.All(frame => frame == Vector2.Zero) && DateTime.UtcNow < deadline)
                heard = Mix(4096);

            Assert.Equal((id, plays), (id, source.IsPlaying && heard.Any(frame => frame != Vector2.Zero)));
            source.Node.Destroy();
            Stage.RunFor(0.05f);
        }
    }

    [Fact]
    public void PauseKeepsThePlaceAndVolumeChangesGently()
    {
        var source = Source([0.1f, 0.2f, 0.4f, 0.4f, 0.4f, 0.4f]);
        source.Play();
        AssertHeard(0.1f);
        source.IsPaused = true;
        AssertHeard(0, 0);
        Assert.True(source.IsPlaying);
        source.IsPaused = false;
        AssertHeard(0.2f);
        source.Volume = 0.5f;
        AssertHeard(0.3f, 0.2f);
        source.Node.Destroy();
        AssertHeard(0);
    }

    [Fact]
    public void ManyLoudSoundsStayWithinFullScale()
    {
        Source([0.7f, -0.7f]).Play();
        Source([0.7f, -0.7f]).Play();
        Assert.All(Mix(2), frame => Assert.InRange(Math.Abs(frame.X), 0.9f, 1));
    }

    [Fact]
    public void WithoutADeviceASoundStillTakesItsTime()
    {
        var source = Source(new float[1000], rate: 1000);
        source.Play(delay: 1);
        Stage.RunFor(1.9f);
        Assert.True(source.IsPlaying);
        Stage.RunFor(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AMissingOrUnplayableFileIsSilence()
    {
        SoundSource[] sources = [Staged(new SoundSource { Clip = AudioClip.Named("no such sound") }), Source([0.5f], channels: 6)];
        Assert.All(sources, source => source.Play());
        Assert.All(sources, source => Assert.False(source.IsPlaying));
    }
}
