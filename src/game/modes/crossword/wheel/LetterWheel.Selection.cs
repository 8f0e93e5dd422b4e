namespace Quillory;

public sealed partial class LetterWheel : IPressHandler, IDragHandler
{
    // A fast pointer reports points far apart, so the way between two of them is walked in steps of this length.
    const float SweepStep = 12;

    /// <summary>Small enough that a straight swipe between two letters catches no third in passing.</summary>
    public float selectThreshold = 62;

    public bool lineFollowsFinger = true;

    readonly List<LetterUI> selectedLetterUIs = [];
    State state;
    int coninueBackStep;
    Vector2 lastPoint;

    public enum State
    {
        Idle,
        Selecting,
    }

    /// <summary>Judges a swiped word and answers with one of the feedback codes.</summary>
    public Func<string, int>? OnWordSelected { get; set; }

    public Action<string>? OnSelectedLettersUpdated { get; set; }

    public Action? OnPointDown { get; set; }

    /// <summary>Tells whether any letter was selected.</summary>
    public Action<bool>? OnPointUp { get; set; }

    float IDragHandler.DragThreshold => 0;

    public bool HasSelectedLetter() => selectedLetterUIs.Count > 0;

    public void ClearSelectedLetters()
    {
        selectedLetterUIs.ForEach(letter => letter.SetUnselected());
        selectedLetterUIs.Clear();
        DrawLine();
    }

    /// <summary>Drops the selection without judging it.</summary>
    public void PauseResumeWheel()
    {
        var hadLetters = HasSelectedLetter();
        ClearSelectedLetters();
        OnPointUp?.Invoke(hadLetters);
    }

    public void Shake(int type)
    {
        if (type == PulseFeedback)
            selectedLetterUIs.ForEach(letter => letter.Swell());
        else if (type == WobbleFeedback)
            selectedLetterUIs.ForEach(letter => letter.Wobble());
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        (state, coninueBackStep, lastPoint) = (State.Selecting, 0, pointer.In(this));
        OnPointDown?.Invoke();
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var (from, to) = (lastPoint, pointer.In(this));
        lastPoint = to;
        if (state != State.Selecting || IsAnimatingLetters)
            return;

        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / SweepStep));
        for (var step = 1; step <= steps; step++)
            UpdateDrag(Vector2.Lerp(from, to, (float)step / steps));
        DrawLine(lineFollowsFinger && HasSelectedLetter() && !IsOn(selectedLetterUIs[^1], to) ? to : null);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        state = State.Idle;
        var word = GetSelectedWord();
        if (word != "" && OnWordSelected is not null)
            Shake(OnWordSelected(word));
        ClearSelectedLetters();
        OnPointUp?.Invoke(word != "");
    }

    // A wheel that is hidden in mid-swipe never hears the pointer go up.
    protected override void OnDisable()
    {
        state = State.Idle;
        ClearSelectedLetters();
    }

    static void PlayWhenSelectLetter(int num, bool isBack)
    {
        var sounds = isBack ? ResPath.DeselectLetterAudio : ResPath.SelectLetterAudio;
        CommHelper.PlayAudio(sounds[Math.Clamp(num - 1, 0, sounds.Length - 1)]);
    }

    string GetSelectedWord() => string.Concat(selectedLetterUIs.Select(letter => letter.Content));

    bool IsOn(LetterUI letter, Vector2 point) => Vector2.Distance(letter.Node.Position, point) <= selectThreshold;

    void UpdateDrag(Vector2 point)
    {
        if (selectedLetterUIs is [.., var previous, var last] && IsOn(previous, point))
        {
            last.SetUnselected();
            selectedLetterUIs.Remove(last);
            OnSelectedLettersUpdated?.Invoke(GetSelectedWord());
            PlayWhenSelectLetter(++coninueBackStep, isBack: true);
            return;
        }

        foreach (var letter in letterUIs)
        {
            if (!IsOn(letter, point) || selectedLetterUIs.Contains(letter))
                continue;
            coninueBackStep = 0;
            Select(letter);
            OnSelectedLettersUpdated?.Invoke(GetSelectedWord());
            PlayWhenSelectLetter(selectedLetterUIs.Count, isBack: false);
        }
    }

    void Select(LetterUI letter)
    {
        selectedLetterUIs.Add(letter);
        letter.SetSelected();
    }

    void DrawLine(Vector2? finger = null)
    {
        var points = selectedLetterUIs.ConvertAll(letter => letter.Node.LocalPosition);
        if (finger is { } tip)
        {
            points.Add(tip);
            fingerDot.Node.LocalPosition = tip;
            fingerDot.Color = fingerHalo.Color = selectedLetterUIs[0].GetSelectedBkgColor();
        }

        fingerDot.SetShown(finger is not null);
        uiLine.SetPoints(points);
    }
}
