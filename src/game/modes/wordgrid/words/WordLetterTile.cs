/*
 * Shows one letter of a listed word as blank glass, as an uncovered hint or as a plain letter.
 * Setup wipes what earlier use left behind, after which SetBlank or ShowAsHint picks the state. An
 * animated hint runs from the optional spark to Uncover, which calls SetShown once the burst has
 * played. ShownAsHint is set as soon as a hint is asked for, and Show reads it to decide whether
 * the letter is visible during the fade.
 */
namespace Quillory;

/// <summary>One letter's place in the word list: empty glass until a hint uncovers it.</summary>
public sealed class WordLetterTile : LetterTile
{
    public const float Side = 72;

    const float Radius = Side * 0.2f;
    const float FadeAnimDuration = 0.2f;
    const float StartDelay = 0.06f;
    const float SparkSeconds = 0.4f;
    const float BurstSeconds = 0.3f;
    const float HintAnimDuration = 0.4f;
    const float HintPulseScale = 1.4f;

    readonly Image blankTileObj = new();
    readonly Particles hintLetterParticle = Sparks.Burst(110);
    readonly Particles hintLetterToolMoveParticle = Sparks.Comet(40);

    public bool ShownAsHint { get; private set; }

    public static void FadeIn(Element obj, float duration, float delay, Action? finished) =>
        obj.Faded(0).FadeTo(1, duration, Ease.Linear).Delay(delay).OnComplete(finished);

    public override void Setup(char letter)
    {
        base.Setup(letter);
        HideHint();
        // A tile can be set up again in the middle of a fade or pulse; unless stopped, the old
        // tween would overwrite the values set below.
        LetterText.KillTweens();
        backgroundImage.KillTweens();
        LetterText.Faded(1).Scaled(1).SetShown(true);
        backgroundImage.Faded(1);
    }

    public override void SetBlank()
    {
        base.SetBlank();
        blankTileObj.SetShown(true);
    }

    public override void SetShown()
    {
        base.SetShown();
        blankTileObj.SetShown(false);
    }

    /// <param name="animate">Uncovers the letter with a burst and a pulse.</param>
    /// <param name="tool">A spark flies from here first.</param>
    public void ShowAsHint(bool animate, Element? tool = null)
    {
        ShownAsHint = true;
        // On arrival the spark calls this method again without a tool, so the second pass takes
        // one of the branches below and launches nothing more.
        if (tool is not null)
            SparkFlight.Launch(hintLetterToolMoveParticle, tool, SparkSeconds, () => ShowAsHint(animate));
        else if (animate)
            StartRoutine(Uncover());
        else
            SetShown();
    }

    /// <summary>Ends the effects; a letter that has been uncovered stays.</summary>
    public void HideHint()
    {
        ShownAsHint = false;
        SparkFlight.Cancel(hintLetterToolMoveParticle);
        hintLetterParticle.SetShown(false);
    }

    /// <summary>Fades in, the later the further into its word it stands.</summary>
    public void Show(int index)
    {
        // The base version is called on purpose past the override here, which would also hide the
        // blank glass.
        base.SetShown();
        LetterText.SetShown(ShownAsHint);
        // At index 3 the fade starts after 0.18 s and ends at 0.38 s; a letter not hinted appears
        // only then.
        FadeIn(backgroundImage, FadeAnimDuration, StartDelay * index, () => LetterText.SetShown(true));
    }

    protected override void BuildLayout()
    {
        Add(blankTileObj.Stretched());
        BuildBody(Side, Side);
        Add(hintLetterParticle.Hidden(), hintLetterToolMoveParticle.Sorted(GridDepth.Effects).Hidden());
    }

    protected override void ChangeSkin(ThemeLook look)
    {
        blankTileObj.Sprite = CellLook.For(look, isDailyPuzzle: false).Blank with { Radius = Radius, OutlineWidth = 2.5f };
        (backgroundImage.Sprite, LetterText.Color) = (look.HintedCell(Radius), look.Highlight);
    }

    IEnumerator<Wait> Uncover()
    {
        hintLetterParticle.SetShown(true);
        yield return Wait.Seconds(BurstSeconds);
        SetShown();
        // FadeIn sets the letter transparent at once, in the same step as SetShown, so it does not
        // flash at full strength first.
        FadeIn(LetterText, HintAnimDuration / 2, 0, null);
        yield return Wait.For(LetterText.ScaleTo(HintPulseScale, HintAnimDuration / 2, Ease.Linear).Yoyo(2));
        hintLetterParticle.SetShown(false);
    }
}
