namespace Quillory;

/// <summary>
/// Celebrates a completed level, hands out what it earned, and leads on. Input: a <see cref="LevelCompletedData"/>.
/// Each visit is one timed sequence, which ends by unlocking the buttons.
/// </summary>
public sealed partial class LevelCompletePage : Screen
{
    const string LogTag = nameof(LevelCompletePage);

    LevelCompletedData? data;

    /// <summary>The gift that the last completed level earned, until its popup opens.</summary>
    SingRewardEntity? gift;

    /// <summary>What the piggy bank held before the last completed level added its share, until the button shows it.</summary>
    (int Before, bool WasFull)? piggyShare;

    public override string Id => PageId.LevelCompletedPage;

    public override bool EnableShowStore => true;

    static UserInfo Player => UserInfo.Instance;

    static ConfigHelper Config => ConfigHelper.Instance;

    static GameLineup Lineup => GameController.Instance.Lineup;

    static PopupManager Popups => PopupManager.Instance;

    public override void Initialize()
    {
        base.Initialize();
        UIController.Instance.LevelCompletePageWordsContainer = wordsContainer.Node;
        playNextButton.AddListener(() => PlayNext(goToQuotes: false));
        lotteryButton.AddListener(() => Popups.Show(PageId.LotteryPopup));
        dictionaryButton.AddListener(() => Popups.Insert(PageId.WordDictionaryPopup, [data?.FoundWords]));
        beeControl.AddListener(() => Popups.Show(PageId.BeeInstructionPopup));
        EventManager.Instance.RegisterEventHandler(EventId.FreeToolTimesChanged,
            _ => beeControl.SetValue(GameController.Instance.BeeTimes));
        EventManager.Instance.RegisterEventHandler(EventId.LevelCompelted, args =>
        {
            if (args is [ActiveLevel level, bool isFirst])
                Earn(level, isFirst);
        });
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        CommHelper.ChangeBackgroundMusic(Id);
        ResetDisplay();

        // Players put the game away on this screen, long before they press its button.
        SaveManager.Instance.Save();
        data = inData.Arg<LevelCompletedData>(0);
        if (data is not null)
            StartRoutine(Display(data));
    }

    public override void BeforeHide()
    {
        base.BeforeHide();
        wordsContainer.Clear();

        // After a replay the player can leave before the sequence has unlocked it.
        UIController.Instance.DisableTopButton(false);
    }

    /// <param name="goToQuotes">Goes home, where the quotes are, instead of to the next level.</param>
    public void PlayNext(bool goToQuotes)
    {
        SaveManager.Instance.Save();
        if (goToQuotes || data is null or { IsLastLevel: true, Level.PlayMode: PlayMode.Normal })
        {
            ScreenManager.Instance.Show(PageId.HomePage);
        }
        else if (data.Level.PlayMode == PlayMode.DailyChallenge)
        {
            ScreenManager.Instance.Show(PageId.HomePage);
            if (Lineup.HasMapAndCalendar)
                Popups.Insert(PageId.DailyPuzzleMainPopup);
        }
        else
        {
            PlayLevelAfter(data.Level);
        }
    }

    void PlayLevelAfter(ActiveLevel level)
    {
        Log.Info(LogTag, "开始玩下一关卡");
        if (Config.EnableQuests && !QuestsManager.Instance.HasStart && Player.PassedLevel >= Config.StartQuestLevel)
            QuestsManager.Instance.Start();
        if (!GiftPackageManager.Instance.HasStart)
            GiftPackageManager.Instance.Initial();

        var next = GameController.Instance.GetLevelDataByLevelNum(level.CurrentLevelNumber + 1);
        ScreenManager.Instance.Show(PageId.GamePage, Lineup.Play(Id, level: next));
    }

    // Taken before any save that holds the passed level: the sequence that shows them is many seconds long, and the level
    // cannot earn them again. The screen saves as it opens.
    void Earn(ActiveLevel level, bool isFirst)
    {
        (gift, piggyShare) = (null, null);
        if (!isFirst || level is not { PlayMode: PlayMode.Normal, GameCategory: not GameCategory.Quotes })
            return;

        piggyShare = PiggyBankManager.Instance.TakeLevelShare();
        if (level.levelData.IsLastLevelInCategory)
            HoldGift(level);
    }

    // Holding the gift saves the game.
    void HoldGift(ActiveLevel level)
    {
        var reward = RewardInCategoryFactory.Create(level.PlayMode, level.levelData);
        Log.Info(LogTag, $"完成新的小节,获得奖励,奖励类型:{reward.RewardName},奖励数量:{reward.RewardQuantity}");
        gift = PendingRewards.Instance.Hold(new SingRewardEntity
        {
            Title = "CompletedCategory",
            EnableDouble = reward.EnableRewardDouble,
            RewardType = reward.RewardName,
            RewardQuantity = reward.RewardQuantity,
            Remark = $"完成第{level.levelData.CategoryNumber}小节",
            DoubleRewrdInstruction = "小节奖励翻倍",
        });
    }
}
