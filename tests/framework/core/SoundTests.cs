/*
 * Tests the sound manager through the child nodes it keeps, one for each sound that is playing.
 * The constructor starts it with a looping theme and a short click, and hands it callbacks that
 * read the two switches, so a test changes what is allowed by setting a field.
 */
namespace Nimbro.Tests;

public class SoundTests : FrameworkTest
{
    readonly SoundManager sounds = new();
    bool musicOn = true;
    bool effectsOn = true;

    public SoundTests()
    {
        Staged(sounds).Initial(
            [
                new SoundInfo { id = "theme", audioClip = Silence(), type = SoundType.Music, playAndLoopOnStart = true },
                new SoundInfo { id = "click", audioClip = Silence() },
            ],
            () => musicOn, () => effectsOn);
    }

    IEnumerable<string> Sources => sounds.Node.Children.Select(node => node.Name);

    [Fact]
    public void EffectsPlaySideBySideWhileAllowedAndFinishedOnesAreClearedAway()
    {
        sounds.Play("click");
        sounds.Play("click");
        Assert.Equal(["sound_theme", "sound_click", "sound_click"], Sources);

        // The click lasts a tenth of a second, so both have ended by now; the looping theme has
        // not.
        Stage.RunFor(1);
        sounds.Play("click");
        Assert.Equal(["sound_theme", "sound_click"], Sources);

        sounds.Stop("click");
        effectsOn = false;
        sounds.Play("click");
        Assert.Equal(["sound_theme"], Sources);
    }

    [Fact]
    public void MusicComesBackOnceWhenItIsSwitchedOnAgain()
    {
        // The assignment inside the argument sets the field as well, so the callback and the call
        // agree.
        sounds.SetSoundTypeOnOff(SoundType.Music, musicOn = false);
        Assert.Empty(Sources);

        sounds.SetSoundTypeOnOff(SoundType.Music, musicOn = true);
        // Switching on twice must not start a second theme; Assert.Single below would fail on it.
        sounds.SetSoundTypeOnOff(SoundType.Music, true);
        sounds.SetMusicVolum("theme", 0.25f);

        Assert.Equal(0.25f, Assert.Single(sounds.Node.GetAllBelow<SoundSource>()).Volume);
    }

    // A tenth of a second, 8 kHz mono.
    static AudioClip Silence()
    {
        const int dataBytes = 1600;
        using var wave = new BinaryWriter(File.Create(DataFile("silence.wav")));
        wave.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 4 for WAVE, 24 for the format chunk and
        // 8 for the data header make 36.
        wave.Write(36 + dataBytes);
        wave.Write("WAVEfmt "u8);
        // Two of these words each pack a pair of 16-bit fields, low half first: PCM and one
        // channel, then 2 bytes a sample and 16 bits.
        foreach (var word in new[] { 16, 0x0001_0001, 8000, 16000, 0x0010_0002 })
            wave.Write(word);
        wave.Write("data"u8);
        wave.Write(dataBytes);
        wave.Write(new byte[dataBytes]);
        return new AudioClip(DataFile("silence.wav"));
    }
}
