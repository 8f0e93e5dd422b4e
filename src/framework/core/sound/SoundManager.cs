/*
 * Maps ids to sound entries and tracks the sources that are playing. Initial comes first: until
 * then both settings read as off and Play returns at once. Play starts a source and lists it;
 * stopping, and the sweep that ends Play, destroy a source's node and drop its entry together.
 */
namespace Nimbro;

/// <summary>Plays sounds and music by id, each play on a source of its own, as far as the player's settings allow.</summary>
public sealed class SoundManager : SingletonComponent<SoundManager>
{
    const string LogTag = nameof(SoundManager);

    readonly Dictionary<string, SoundInfo> soundInfos = [];
    readonly List<PlayingSound> playing = [];
    Func<bool>? isMusicOn;
    Func<bool>? isSoundOn;

    public bool IsMusicOn => isMusicOn?.Invoke() ?? false;

    public bool IsSoundOn => isSoundOn?.Invoke() ?? false;

    public void Initial(IReadOnlyList<SoundInfo> list, Func<bool> isMusicOn, Func<bool> isSoundOn)
    {
        (this.isMusicOn, this.isSoundOn) = (isMusicOn, isSoundOn);
        Log.Info(LogTag, $"初始化音频资源,总数:{list.Count}");
        foreach (var info in list)
            soundInfos[info.id] = info;
        StartLoops(list);
    }

    public void Play(string id, bool loop = false, float playDelay = 0)
    {
        // With both kinds off this returns before the lookup, so an unknown id is logged only
        // while at least one kind is on.
        if (!IsMusicOn && !IsSoundOn)
            return;
        if (!soundInfos.TryGetValue(id, out var info))
        {
            Log.Error(LogTag, "There is no Sound Info with the given id: " + id);
            return;
        }
        if (info.type == SoundType.Music ? !IsMusicOn : !IsSoundOn)
            return;

        var source = new SoundSource { Clip = info.audioClip, Loop = loop, Volume = info.clipVolume }.Named("sound_" + id);
        Add(source);
        source.Play(playDelay);
        playing.Add(new PlayingSound(info, source));
        // Sources that have ended are cleared here, so a finished sound keeps its node until a
        // later Play or a matching Stop.
        StopWhere(sound => !sound.Source.IsPlaying);
    }

    public void Stop(string id) => StopWhere(sound => sound.Info.id == id);

    public void Stop(SoundType type) => StopWhere(sound => sound.Info.type == type);

    /// <summary>Call it after changing the player's setting.</summary>
    public void SetSoundTypeOnOff(SoundType type, bool isOn)
    {
        if (isOn)
            StartLoops(soundInfos.Values.Where(info => info.type == type));
        else
            Stop(type);
    }

    /// <summary>Sets the volume of that sound's loops.</summary>
    public void SetMusicVolum(string id, float volum)
    {
        foreach (var sound in LoopsOf(id))
            sound.Source.Volume = volum;
    }

    IEnumerable<PlayingSound> LoopsOf(string id) => playing.Where(sound => sound.Source.Loop && sound.Info.id == id);

    // Being switched on twice must not lay a second copy of the music over the first.
    void StartLoops(IEnumerable<SoundInfo> infos)
    {
        // The filter runs entry by entry between the plays, so of two entries with one id the
        // second finds the loop that the first has just begun and is passed over.
        foreach (var info in infos.Where(info => info.playAndLoopOnStart && !LoopsOf(info.id).Any()))
            Play(info.id, loop: true);
    }

    void StopWhere(Predicate<PlayingSound> match)
    {
        // FindAll builds a separate list, so removing from the playing list does not break the
        // enumeration.
        foreach (var sound in playing.FindAll(match))
        {
            sound.Source.Node.Destroy();
            playing.Remove(sound);
        }
    }

    sealed record PlayingSound(SoundInfo Info, SoundSource Source);
}
