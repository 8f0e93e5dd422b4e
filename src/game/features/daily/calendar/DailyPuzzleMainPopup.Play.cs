/*
 * Handles the choice of a day and the ways into a game from it. Click moves the selection, and
 * UpdateButton then shows either the daily button, priced by StatusOf, or the button for the main
 * level. PayAndPlay follows the status that the daily button holds: it starts the day at once,
 * takes coins or offers an ad. Both kinds of payment end in PlayPaidDay, which marks the day free
 * before it starts the puzzle.
 */
using PlayStatus = Quillory.ComplexDailyPuzzleButton.PlayStatus;

namespace Quillory;

// Choosing a day, paying for a past one, and starting it.
public sealed partial class DailyPuzzleMainPopup
{
    /// <summary>The days that cost nothing for the rest of this run.</summary>
    readonly HashSet<DateTime> freeDays = [];
    DailyPuzzleItem? selectedItem;

    static int Cost => ConfigHelper.Instance.DailyPuzzleCostPerDay;

    /// <summary>
    /// Needs the cells of BuildDays: the lookup throws if the day has no entry in items.
    /// </summary>
    void SelectCurrentPuzzle() => Click(items[Handler.GetCurrentPuzzleDate().Day], btnAnim: false);

    void Click(DailyPuzzleItem item, bool btnAnim)
    {
        // Compared before the selection moves, so a second click on the same day does not play the
        // button's animation again.
        var isNew = item != selectedItem;
        selectedItem?.SetSelect(false);
        selectedItem = item;
        item.SetSelect(true);
        UpdateButton(isNew && btnAnim);
    }

    void UpdateButton(bool playAnim)
    {
        if (selectedItem is null)
            return;
        playDailyPuzzleButton.SetActive(false);
        playButton.SetShown(false);
        if (CheckBeforePlay())
        {
            playDailyPuzzleButton.SetStatus(StatusOf(GetSelectedDate()));
            playDailyPuzzleButton.SetActive(true, playAnim, GetSelectedDate());
            return;
        }

        playButton.Text = $"LEVEL {GameController.Instance.MainGamePlay.GetNextLevel()?.GameLevelNumber}";
        if (playAnim)
            AnimHelper.AnimShowByZoom(playButton);
        else
            playButton.SetShown(true);
    }

    /// <summary>
    /// Today and the days in freeDays come before the balance. At a cost of 100, 99 coins give
    /// ByWatchAd and 100 give ByCoin.
    /// </summary>
    PlayStatus StatusOf(DateTime date) =>
        date == Today || freeDays.Contains(date) ? PlayStatus.Free : Player.Coins < Cost ? PlayStatus.ByWatchAd : PlayStatus.ByCoin;

    bool CheckBeforePlay() => selectedItem is not null && Handler.CanPlay(GetSelectedDate());

    DateTime GetSelectedDate() => DateOf(selectedItem?.Day ?? Today.Day);

    void PayAndPlay()
    {
        if (!CheckBeforePlay())
            Log.Error(LogTag, Today.ToDateString() + "每日挑战不可玩");
        else if (playDailyPuzzleButton.Status == PlayStatus.Free)
            PlaySelectedDailyPuzzle();
        else if (playDailyPuzzleButton.Status == PlayStatus.ByCoin)
            PayWithCoins();
        else
            CommHelper.WatchRewardAd(Id, false, new() { RewardType = "DailyPuzzle", RewardAmount = 1, Source = Id },
                DealWhenWatchAdOver);
    }

    void PayWithCoins()
    {
        // The status dates from the last UpdateButton, so the balance is checked again before
        // coins are taken.
        if (Player.Coins < Cost)
        {
            Report("ShortOfCoinInDailyPuzzle", "补玩每日挑战时金币不足");
            CommHelper.OpenStore(isClick: false);
            return;
        }

        GameController.Instance.Coins -= Cost;
        GameController.Instance.RenewCoinToUI(true);
        PlayPaidDay("PlayDailyPuzzleByCoin", $"花[{Cost}]金币补玩每日挑战");
    }

    void DealWhenWatchAdOver(RewardInfo? rewardInfo)
    {
        // Null means no reward: the day stays unpaid and the popup stays open.
        if (rewardInfo is not null)
            PlayPaidDay("PlayDailyPuzzleByWatchAd", "看激励视频补玩每日挑战");
    }

    void PlayPaidDay(string how, string remark)
    {
        freeDays.Add(GetSelectedDate());
        Report(how, remark);
        PlaySelectedDailyPuzzle();
    }

    void PlaySelectedDailyPuzzle()
    {
        // The date goes to the handler first, since the page parameters carry only the mode and
        // the source.
        Handler.InitialDate(GetSelectedDate());
        Hide(false);
        ScreenManager.Instance.ForceShow(PageId.GamePage, new GameParameters { PlayMode = PlayMode.DailyChallenge, Source = Id });
    }

    void PlayMainGame()
    {
        Hide(false);
        ScreenManager.Instance.Show(PageId.GamePage, new GameParameters { Source = Id });
    }

    void Report(string what, string remark) =>
        CommHelper.SendEvent(GetType(), EventCategory.Feedback, what, GetSelectedDate().ToDateString(), remark);
}
