namespace Quillory;

/// <summary>What the views with a letter wheel share: wrong and bonus words, the letter hint's button, and the video offered for one.</summary>
public abstract class WheelGame : GameBase
{
    protected const float BurstLife = 1;
    protected const int HelpShakes = 5;

    const int PlentyOfCoins = 1000;
    const float BonusFadeSeconds = 0.5f;
    const float BonusFlightSeconds = 0.5f;
    const float BonusBrightenSeconds = 0.3f;

    protected readonly LetterWheel letterWheel = new();
    protected readonly WheelDial letterWheelContainer = new();
    protected readonly ToolButtonUI hintButton = new(Kit.Icon("light-bulb"));
    protected readonly DictionaryButton dictionaryButton = new();

    /// <summary>Holds whatever is in flight. Emptying it ends those animations.</summary>
    protected readonly Node effects = new("Effects");

    protected static ConfigHelper Config => ConfigHelper.Instance;

    protected static GameController Controller => GameController.Instance;

    /// <summary>After a first offer, a video is offered only to a player who is short of coins and tools.</summary>
    protected bool MayOfferVideo => (TipWatchAdTotal <= 0 || (Player.Coins < PlentyOfCoins && !Player.HasFreeTool))
        && CurrentGameMode != GameMode.Guid && Player.GuidContext.ShowWatchAdInPlayPage && CommHelper.EnabledShowRewardAd();

    public override void Initial()
    {
        base.Initial();
        hintButton.AddListener(UseLetterHint);
        dictionaryButton.AddListener(() =>
            PopupManager.Instance.Insert(PageId.WordDictionaryPopup, CurrentLevel.levelSaveData.FoundLevelWords.ToList()));
        EventManager.Instance.RegisterEventHandler(EventId.AppPauseContinue, args =>
        {
            if (!args.Arg<bool>(0) && IsOnScreen)
                OnAppResumed();
        });
    }

    public override void BeforeFirstShow()
    {
        base.BeforeFirstShow();
        shuffleTool.Initial(0, 0);
        hintButton.Initial(Config.CoinCostPerLetterHint, Controller.FreeLetterHintTimes);
        letterWheel.Initialize();
        letterWheel.OnWordSelected += OnWordSelected;
        letterWheel.OnSelectedLettersUpdated += selectedWordHandler.SetSelectedLetters;
    }

    /// <returns>The wheel's feedback.</returns>
    public abstract int OnWordSelected(string word);

    public abstract void UseLetterHint();

    /// <summary>The pause may have cut a swipe short.</summary>
    protected abstract void OnAppResumed();

    protected static void Restock(ToolButtonUI button, int price, int freeNumber, bool playAnim = true)
    {
        button.Initial(price, freeNumber);
        if (freeNumber > 0 && !button.ActiveSelf)
            button.SetActive(true, playAnim);
    }

    protected void RenewBonusWordsButton()
    {
        bonusWordsButton.SetHeaderStatus(IsReplayOrDaily);
        bonusWordsButton.Renew(IsReplayOrDaily, true);
    }

    protected int HandleInvalidWordSelected(string word)
    {
        if (word.Length > 1)
        {
            MaxContinueErrorTimes++;
            SetContinueSelectWord(false);
            CommHelper.PlayAudio(ResPath.SelectUnValidWordAudio);
        }

        selectedWordHandler.ShakeAndFadeOut();
        return LetterWheel.NoFeedback;
    }

    protected virtual int HandleBonusWordSelected(ActiveLevel level, string word)
    {
        selectedWordHandler.FadeOut(BonusFadeSeconds);
        if (level.IsFoundBonusWord(word))
        {
            CommHelper.PlayAudio(ResPath.SelectFoundedWordAudio);
            bonusWordsButton.Shake();
            return LetterWheel.WobbleFeedback;
        }

        level.FoundBonusWord(word);
        CommHelper.PlayAudio(ResPath.SelectBonusWordAudio);
        MaxContinueErrorTimes = 0;
        Routines.Start(bonusWordsButton.FoundBonusWord(IsReplayOrDaily));
        FindBonusWordAnim();
        EventManager.Instance.SendEvent(EventId.FoundBonusWord, word, level);
        return LetterWheel.NoFeedback;
    }

    /// <summary>Offers a letter hint for a video, unless the offers of this run or of this level are used up.</summary>
    protected bool OfferVideo()
    {
        if (TipWatchAdTotal >= Config.TipWatchAdMaxTimes || Math.Min(TipWatchAdCurrent, TipWatchAdCurrentSum) >= Config.TipWatchAdMaxTimesPerLevel)
            return false;
        (TipWatchAdTotal, TipWatchAdCurrent, TipWatchAdCurrentSum) = (TipWatchAdTotal + 1, TipWatchAdCurrent + 1, TipWatchAdCurrentSum + 1);
        PopupManager.Instance.Enqueue(PageId.ContinousErrorTipWatchAdPopup, AfterVideoOffer);
        return true;
    }

    protected T Launch<T>(T effect, Element from)
        where T : Element
    {
        effects.Add(effect);
        effect.Node.CanvasPosition = from.Node.CanvasPosition;
        return effect;
    }

    protected void Sparkle(Element at, float radius) => Routines.Delay(BurstLife, Launch(Sparks.Burst(radius), at).Node.Destroy);

    void AfterVideoOffer(bool cancelled, object?[] outData)
    {
        if (cancelled)
            return;
        Controller.FreeLetterHintTimes++;
        UseLetterHint();
        if (TipWatchAdCurrentSum > Config.TipWatchAdMaxTimesPerLevel)
        {
            Log.Info(LogTag, "连错用户看了激励视频,但是次数达到当前关卡上限");
            return;
        }

        Log.Info(LogTag, "连错用户看了激励视频,可看次数增1");
        TipWatchAdCurrent--;
    }

    void FindBonusWordAnim()
    {
        Stage.UpdateLayout();
        var pill = Launch(selectedWordHandler.AnimUi.Copy().Faded(0.5f), selectedWordHandler.AnimUi);
        var goal = bonusWordsButton.Node.WorldPosition;
        pill.FadeTo(1, BonusBrightenSeconds, Ease.InSine);
        pill.ScaleTo(0.3f, BonusFlightSeconds, Ease.InSine);
        pill.JumpWorldTo(goal, MathF.Abs(goal.Y - pill.WorldPosition.Y) / 2, BonusFlightSeconds, Ease.InSine).OnComplete(() =>
        {
            Sparkle(bonusWordsButton, 130);
            pill.Destroy();
        });
    }
}
