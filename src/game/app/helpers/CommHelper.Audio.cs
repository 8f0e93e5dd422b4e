/*
 * Plays single sounds and switches the looping background music. A page id is mapped to a track,
 * and the switch stops the old track before starting the new one. The current track's id lives in
 * GameDataHelper, so a request for the track already playing returns early and does not restart
 * it.
 */
namespace Quillory;

public partial class CommHelper
{
    public static void PlayAudio(string? id)
    {
        if (!string.IsNullOrEmpty(id))
            SoundManager.Current?.Play(id);
    }

    /// <summary>Starts the music of a screen. The game screen's tracks take turns from level to level.</summary>
    public static void ChangeBackgroundMusic(string pageId)
    {
        // A page without a track of its own gives null, which leaves the present music running.
        var track = pageId switch
        {
            PageId.HomePage => ResPath.HomePageBackgroudMusic,
            PageId.GamePage => GameTrack(),
            PageId.LevelCompletedPage => ResPath.LevelCompletedMusic,
            _ => null,
        };
        if (track is not null)
            ChangeBackgroundMusicById(track);
    }

    public static void ChangeBackgroundMusicById(string id)
    {
        var playing = GameDataHelper.Instance.CurrentBackgroundMusicId;
        if (id == playing)
            return;

        Log.DebugLog(LogTag, $"背景音乐切换:{playing}-->{id}");
        if (!string.IsNullOrEmpty(playing))
            SoundManager.Current?.Stop(playing);
        GameDataHelper.Instance.CurrentBackgroundMusicId = id;
        SoundManager.Current?.Play(id, loop: true, playDelay: 0);
    }

    /// <summary>
    /// With three tracks, levels 1, 2 and 3 take indexes 0, 1 and 2, and level 4 starts again at 0.
    /// With no active level it counts as level 1. The track array must not be empty, as its length
    /// is the divisor.
    /// </summary>
    static string GameTrack()
    {
        var level = GameController.Instance.MainGamePlay.CurrentActiveLevel?.CurrentLevelNumber ?? 1;
        return ResPath.GamePageBackgroundMusic[Math.Max(0, level - 1) % ResPath.GamePageBackgroundMusic.Length];
    }
}
