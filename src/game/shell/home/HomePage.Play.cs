/*
 * Starts the main levels and the daily puzzles. A press either opens the game page at once or
 * starts a routine that polls every 0.2 seconds until the levels it needs are there. One flag for
 * each kind of game keeps further presses from starting a second routine. FollowLevelLoading is
 * called once, before the first show, and sets enablePlayMainLevel as soon as the player's next
 * level has been read.
 */
namespace Quillory;

// The ways into a level. They can be pressed while the level files are still being read, and then wait.
public sealed partial class HomePage
{
    const float LoadingPoll = 0.2f;
    const string LoadingToast = "Loading levels ...";

    bool enablePlayMainLevel;
    bool mainLevelButtonLoading;
    bool dailyPuzzleButtonLoading;

    static GameLineup Lineup => GameController.Instance.Lineup;

    static IDailyGamePlay DailyGame => Lineup.Daily;

    void FollowLevelLoading()
    {
        if (MainGame.LoadLevelsCompleted)
        {
            EnablePlay();
            return;
        }

        MainGame.AfterLoadLevelPackN += pack =>
        {
            // A pack has to reach past the last passed level: with 40 passed, a pack that ends at
            // 40 is not enough, but one that ends at 60 is.
            if (!enablePlayMainLevel && pack.EndLevelNumber > Player.PassedLevel)
                EnablePlay();
        };

        // With every level passed, only the finished list can tell which level is next.
        MainGame.LoadLevelsCompletedAction += RenewPlayButton;
    }

    void EnablePlay(string note = "主关卡数据已初始化完成,可以开始游戏")
    {
        enablePlayMainLevel = true;
        Log.Info(LogTag, note);
    }

    bool CanPlayMainLevel()
    {
        // Catches the player who has passed every level: no pack reaches further, so only the
        // finished load can enable play.
        if (!enablePlayMainLevel && MainGame.LoadLevelsCompleted)
            EnablePlay("检测发现主关卡数据已初始化完成,可以开始游戏");
        return enablePlayMainLevel;
    }

    void RenewPlayButton()
    {
        if (Lineup.PlayButton == PlayMode.DailyChallenge)
        {
            playButton.Text = "DAILY GRID";
            return;
        }

        var next = Player.PassedLevel + 1;
        // Progress can change after a level was prepared, for example through synchronisation.
        // With level 12 prepared and 14 passed, the indices are set again and the label takes the
        // level then found, or 15 if there is none.
        if (MainGame.LoadLevelsCompleted && MainGame.GetNextLevel() is { } prepared && prepared.GameLevelNumber != next)
        {
            Log.Info(LogTag, $"当前初始化数据为关卡{prepared.GameLevelNumber},实际下一关卡应为:{next},两者不一致需要重新初始化");
            MainGame.SetNextLevelIndices();
            next = MainGame.GetNextLevel()?.GameLevelNumber ?? next;
        }

        playButton.Text = $"LEVEL {next}";
    }

    void PlayTodaysPuzzle()
    {
        if (Player.NetDate is { } today)
            PlayDailyPuzzle(today);
        else
            MsgBox.Toast(LoadingToast);
    }

    void PlayMainLevel()
    {
        if (CanPlayMainLevel())
        {
            OpenGame(PlayMode.Normal);
            return;
        }

        MsgBox.Toast(LoadingToast);
        // The waiting routine opens the game by itself, so a second one would open it twice.
        if (mainLevelButtonLoading)
            Log.Info(LogTag, "正在处理上次点击事件...");
        else
            StartRoutine(PlayOnceLoaded());
    }

    IEnumerator<Wait> PlayOnceLoaded()
    {
        mainLevelButtonLoading = true;
        while (!CanPlayMainLevel())
            yield return Wait.Seconds(LoadingPoll);
        mainLevelButtonLoading = false;
        OpenGame(PlayMode.Normal);
    }

    public void PlayDailyPuzzle(DateTime date)
    {
        // While one request waits, another is dropped, even if it is for a different date.
        if (!dailyPuzzleButtonLoading)
            StartRoutine(OpenDailyPuzzle(date));
    }

    IEnumerator<Wait> OpenDailyPuzzle(DateTime date)
    {
        dailyPuzzleButtonLoading = true;
        while (!DailyGame.LoadLevelsCompleted)
        {
            Log.DebugLog(LogTag, "等待初始化...");
            yield return Wait.Seconds(LoadingPoll);
        }

        dailyPuzzleButtonLoading = false;
        if (DailyGame.HasCompleted(date) || !DailyGame.CanPlay(date))
        {
            if (Lineup.HasMapAndCalendar)
                PopupManager.Instance.Insert(PageId.DailyPuzzleMainPopup);
            else
                MsgBox.Toast("That is all for today. Come back tomorrow!");
            yield break;
        }

        // The date has to be set before the game opens, as OpenGame passes on only the mode.
        DailyGame.InitialDate(date);
        OpenGame(PlayMode.DailyChallenge);
    }

    void OpenGame(PlayMode mode) => ScreenManager.Instance.Show(PageId.GamePage, Lineup.Play(Id, mode));
}
