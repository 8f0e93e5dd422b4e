/*
 * Runs one pooled cell of the board: its letter state, highlights, coin and star. Initial must
 * come first on each reuse, because it wipes what the previous level left behind. SetState then
 * snaps the cell to its final look, and AnimateCell, called after it, replays the change by
 * starting the same nodes from zero. The frame, the dimming and the last-word pulse share the
 * border and face nodes, so each highlight method also resets what the others set.
 */
namespace Quillory;

/// <summary>One letter of the crossword board. It may carry a coin or the daily star, and is reused from level to level.</summary>
public sealed partial class WordBoardCell : UIVellBehaviour, ICoinCell
{
    const string LogTag = nameof(WordBoardCell);
    const float TileSeconds = 0.3f;
    const float DimmedAlpha = 0.42f;
    const float PulseDelay = 0.5f;
    const float AnimInterval = 0.15f;

    /// <summary>The last unfound word of the board is highlighted.</summary>
    public static bool lastWordFlag;

    CellLook look = CellLook.For(ThemeLook.Current, false);
    /// <summary>
    /// Kept so that lighting the cell again does not start a second loop beside the running one,
    /// and so that ClearPulse can stop it.
    /// </summary>
    Routine? pulse;

    public enum State
    {
        Blank,
        Hint,
        Found,
    }

    public int Row { get; private set; }

    public int Col { get; private set; }

    public State CurrentState { get; private set; }

    public bool IsBlank => CurrentState == State.Blank;

    public bool HasCoin { get; set; }

    /// <summary>Its coin is on its way to the counter, or there already.</summary>
    public bool IsCoinPaid { get; set; }

    public bool HasStar { get; private set; }

    public Node Coin => coinObject.Node;

    public Action<int, int>? OnCellClicked { get; set; }

    public void Initial(int row, int col, bool hasCoin, bool isDailyPuzzle)
    {
        // A tween still running from the last level would write over the values reset below. Node
        // itself is appended because the cell is scaled and moved too.
        foreach (var part in Node.Descendants().Append(Node))
            part.KillTweens();
        (Row, Col, HasCoin, IsCoinPaid, HasStar) = (row, col, hasCoin, false, false);
        // Must precede SetState, which takes its sprites and letter colours from the look.
        look = CellLook.For(ThemeLook.Current, isDailyPuzzle);
        this.Tall(isDailyPuzzle ? CellDailyPuzzleHeight : CellNormalHeight).At(0, 0).Rotated(0).Faded(1);
        (letterBackground.Sprite, backgroundImage.Color, Coin.Flip) = (look.Found, Color.White, 0);
        button.Scaled(1);
        coinObject.At(0, 0).Scaled(1).Hidden();
        SpecialImage.Remove(0);
        // Blank makes SetState return before its coin, pulse and star steps, so this method resets
        // those itself.
        SetState(State.Blank);
        ClearLightInLastWord();
    }

    /// <summary>
    /// Applies the state at once, without animation, and cancels letter and tile tweens that would
    /// otherwise end on an older look.
    /// </summary>
    public void SetState(State state)
    {
        CurrentState = state;
        backgroundImage.Sprite = state == State.Hint ? look.Hinted : look.Blank;
        letterBackground.KillTweens();
        letterBackground.Scaled(1).Faded(1).SetShown(state == State.Found);
        LetterText.KillTweens();
        LetterText.Scaled(1).Faded(1);
        PaintLetter();
        if (IsBlank)
            return;

        coinObject.Hidden();
        // A hinted cell keeps pulsing, since its word is still to be found.
        if (state == State.Found)
            ClearPulse();
        // Whoever collects the star has to clear HasStar before the state changes, or the star
        // moves on to another cell.
        if (HasStar)
            PassStarOn();
    }

    /// <summary>Plays the change into the present state.</summary>
    public void AnimateCell(State previous, float letterSeconds, float delay, bool fromSelect)
    {
        // Values drop to zero immediately and the tweens wait, so the tile stays hidden during the
        // delay instead of flashing first.
        if (CurrentState == State.Found)
        {
            letterBackground.Faded(0).FadeTo(1, TileSeconds, Ease.OutExpo).Delay(delay);
            letterBackground.Scaled(0).ScaleTo(1, TileSeconds, Ease.OutBack).Delay(delay);
        }

        // A letter grows in only from a blank cell, and not when it comes from a selection. A
        // hinted letter is already visible, so on being found it just changes colour.
        if (previous == State.Blank && !fromSelect)
        {
            LetterText.Faded(0).FadeTo(1, letterSeconds).Delay(delay);
            LetterText.Scaled(0).ScaleTo(1, letterSeconds, Ease.OutBack).Delay(delay);
        }
        else if (previous == State.Hint && CurrentState == State.Found)
        {
            LetterText.Colored(look.HintText).ColorTo(look.FoundText, letterSeconds).Delay(delay);
        }
    }

    public static void SetupAndPlay(UIAnimation anim, Curve animationCurve, float startDelay)
    {
        (anim.animationCurve, anim.startDelay, anim.startOnFirstFrame) = (animationCurve, startDelay, true);
        anim.Eased(UIAnimation.Style.Custom).Play();
    }

    /// <summary>
    /// Changes the text colour of hinted letters only; found ones keep FoundText. Both changes last
    /// until Initial picks a fresh look and a white tint.
    /// </summary>
    public void SetColor(Color color, Color textColor)
    {
        (backgroundImage.Color, look) = (color, look with { HintText = textColor });
        PaintLetter();
    }

    public void OnClick() => OnCellClicked?.Invoke(Row, Col);

    /// <summary>Frames the cell as the one to look at.</summary>
    public void SetLight()
    {
        SetFade(false);
        border.SetShown(true);
    }

    /// <summary>Takes any frame away, and dims the cell or not.</summary>
    public void SetFade(bool isShowMask)
    {
        border.Node.Active = lastWordBorder.Node.Active = false;
        face.Alpha = isShowMask ? DimmedAlpha : 1;
    }

    /// <param name="index">The cell's place in the word: the pulse runs along it.</param>
    public void SetLightLastWord(int index)
    {
        (border.Node.Active, lastWordBorder.Node.Active) = (false, true);
        // The cell at index 2 starts after 0.5 + 0.15 * 2 = 0.8 seconds. While a pulse runs,
        // further calls keep its rhythm and ignore a new index.
        if (pulse is not { IsRunning: true })
            pulse = StartRoutine(ShowAnim(PulseDelay + AnimInterval * index));
    }

    public void ClearLightInLastWord()
    {
        ClearPulse();
        SetFade(false);
    }

    public void DropCoin()
    {
        HasCoin = true;
        // Shrunk before it is shown, so the coin grows from nothing rather than appearing at full
        // size.
        coinObject.Scaled(0).SetShown(true);
        coinObject.ScaleTo(1, TileSeconds, Ease.OutBack);
    }

    public void SetStar(float delay)
    {
        Log.Info(LogTag, $"在({Row},{Col})放置星星");
        HasStar = true;
        SpecialImage.FlyIn(delay);
    }

    public void RemoveStar(float delay)
    {
        Log.Info(LogTag, $"移除({Row},{Col})上的星星");
        // The flag falls at once, whatever the delay of the picture, so a state change in between
        // does not pass the star on.
        HasStar = false;
        SpecialImage.Remove(delay);
    }

    /// <summary>Leaves the picture alone.</summary>
    public void SetStarStatus(bool flag) => HasStar = flag;

    /// <summary>
    /// The label holds its letter even while blank; alpha 0 is what hides it.
    /// </summary>
    void PaintLetter() => LetterText.Color = (CurrentState == State.Found ? look.FoundText : look.HintText).WithAlpha(IsBlank ? 0 : 1);

    // The star came while the cell's letter was already on its way, so nobody collected it.
    void PassStarOn()
    {
        Log.Info(LogTag, SpecialImage.Node.Active ? "重选一个位置放置星星" : "重新选择一个位置放置星星");
        HasStar = false;
        SpecialImage.Remove(0);
        EventManager.Instance.SendEvent(EventId.SetNextStar, this);
    }

    void ClearPulse()
    {
        StopRoutine(pulse);
        // Stopping the routine does not end tweens it has already started, so they are killed
        // before the scale hides the pulse.
        animRect.KillTweens();
        animRect.Scaled(0);
    }

    IEnumerator<Wait> ShowAnim(float delay)
    {
        const float flash = 0.1f, swell = 0.5f, hold = 0.3f, fade = 0.2f, rest = 3;
        yield return Wait.Seconds(delay);
        while (true)
        {
            animRect.Scaled(0).FadeTo(1, flash);
            animRect.ScaleTo(1, swell, Ease.OutCubic);
            // The wait is shorter than the swell on purpose of overlap: fading starts at 0.3 and
            // takes 0.2, so both end at 0.5 seconds. With the rest of 3, a round lasts 3.5 seconds
            // and repeats until ClearPulse.
            yield return Wait.Seconds(hold);
            animRect.FadeTo(0, fade);
            yield return Wait.Seconds(fade + rest);
        }
    }
}
