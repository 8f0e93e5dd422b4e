/*
 * Connects the letter wheel to the word pill and to the tools around it. Each change of the swiped
 * letters goes straight to the pill, while a finished word goes to OnWordSelected, where the
 * concrete view judges it. The two Handle methods are the shared answers for a refused word and a
 * bonus word, and return the feedback for the wheel. Short-lived visuals are placed through Launch
 * in the effects node, so that they can be cleared together.
 */
namespace Quillory;

/// <summary>What the views with a letter wheel share: the wheel, wrong and bonus words, and the letter hint's button.</summary>
public abstract partial class WheelGame : GameBase
{
    protected const float BurstLife = 1;
    protected const int HelpShakes = 5;

    const float BonusFadeSeconds = 0.5f;
    const float BonusFlightSeconds = 0.5f;
    const float BonusBrightenSeconds = 0.3f;

    protected readonly LetterWheel letterWheel = new();
    protected readonly WheelDial letterWheelContainer = new();
    protected readonly Image wheelMaskLayer = new(new Box(Palette.Shade.WithAlpha(0.62f), Box.Round));
    protected readonly ToolButtonUI hintButton = new(Kit.Icon("light-bulb"));
    protected readonly DictionaryButton dictionaryButton = new();

    /// <summary>Holds whatever is in flight. Emptying it ends those animations.</summary>
    protected readonly Node effects = new("Effects");

    protected static ConfigHelper Config => ConfigHelper.Instance;

    protected static GameController Controller => GameController.Instance;

    public override void Initial()
    {
        base.Initial();
        hintButton.AddListener(UseLetterHint);
        // ToList hands the popup its own list of the words found so far, separate from the level's
        // collection.
        dictionaryButton.AddListener(() =>
            PopupManager.Instance.Insert(PageId.WordDictionaryPopup, CurrentLevel.levelSaveData.FoundLevelWords.ToList()));
        EventManager.Instance.RegisterEventHandler(EventId.AppPauseContinue, args =>
        {
            // The first argument is true on pausing and false on resuming. Hidden views hear the
            // event too, hence the check.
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
        // Subscribed here because this runs once per view; subscribing for each level would handle
        // a word several times.
        letterWheel.OnWordSelected += OnWordSelected;
        letterWheel.OnSelectedLettersUpdated += selectedWordHandler.SetSelectedLetters;
    }

    /// <returns>The wheel's feedback.</returns>
    public abstract int OnWordSelected(string word);

    public abstract void UseLetterHint();

    /// <summary>The pause may have cut a swipe short.</summary>
    protected abstract void OnAppResumed();

    /// <summary>
    /// Only ever brings a button into view: with no free uses left the price and number are
    /// renewed, but visibility stays as it is.
    /// </summary>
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
        // A single letter is taken as a touch rather than a guess: it shakes the pill, but neither
        // counts as an error nor breaks the run of correct words.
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
        // A bonus word found before only shakes the button. It is not counted as an error, but
        // does not clear the errors either.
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
        // Sent last, so handlers find the level told of the word and the error count back at 0.
        EventManager.Instance.SendEvent(EventId.FoundBonusWord, word, level);
        return LetterWheel.NoFeedback;
    }

    /// <summary>
    /// The effect is added before it is placed, so its position is set with the effects node
    /// already its parent.
    /// </summary>
    protected T Launch<T>(T effect, Element from)
        where T : Element
    {
        effects.Add(effect);
        effect.Node.CanvasPosition = from.Node.CanvasPosition;
        return effect;
    }

    /// <summary>
    /// The burst starts at once, as Launch runs while the arguments are evaluated; only its removal
    /// waits for BurstLife.
    /// </summary>
    protected void Sparkle(Element at, float radius) => Routines.Delay(BurstLife, Launch(Sparks.Burst(radius), at).Node.Destroy);

    void FindBonusWordAnim()
    {
        Stage.UpdateLayout();
        // A copy flies, which leaves the real pill free to fade and to spell the next swipe.
        var pill = Launch(selectedWordHandler.AnimUi.Copy().Faded(0.5f), selectedWordHandler.AnimUi);
        pill.Add(BonusWordsButton.BonusWordFoundParticle().On(Anchor.Center));
        var goal = bonusWordsButton.TextContainer.WorldPosition;
        pill.FadeTo(1, BonusBrightenSeconds, Ease.InSine);
        pill.ScaleTo(0.3f, BonusFlightSeconds, Ease.InSine);
        // The arc is half as high as the vertical distance: a goal 800 away gives a jump of 400.
        // Fade, shrink and jump start together, and the jump, being no shorter than the others,
        // removes the copy.
        pill.JumpWorldTo(goal, MathF.Abs(goal.Y - pill.WorldPosition.Y) / 2, BonusFlightSeconds, Ease.InSine).OnComplete(() =>
        {
            Sparkle(bonusWordsButton, 130);
            pill.Destroy();
        });
    }
}
