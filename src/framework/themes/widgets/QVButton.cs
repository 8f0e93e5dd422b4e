namespace Nimbro;

/// <summary>
/// The button of every page: a click sounds, pulses, and runs its listeners in order. It has no look of its own.
/// </summary>
public class QVButton(string skinId = "") : SkinWidget(skinId), IPressHandler, IInteractable
{
    public const string DefaultId = "btn-click";

    const float LongPressSeconds = 0.3f;
    const float FadeSeconds = 0.2f;
    const float Invisible = 0.001f;

    /// <summary>When false, theme changes pass this button by.</summary>
    public bool acceptChangeSkin = true;

    /// <summary>Shown once a press has lasted a moment.</summary>
    public SkinElement? pressedSkin;

    /// <summary>Empty for a silent button.</summary>
    public string soundId = DefaultId;

    /// <summary>The scale that the pulse reaches, and the seconds of each of its halves.</summary>
    public float ratio = 1.2f;
    public float duration = 0.1f;

    /// <summary>What skins apply to; by default the image on the button's node.</summary>
    public Image? backgroundImage;

    readonly List<Action> listeners = [];
    Routine? longPress;
    bool showsPressedSkin;
    Tween? fade;
    bool isFadingOut;

    public enum AnimType { None, Zoom }

    /// <summary>For the button's look: <see cref="IsPressed"/> or <see cref="Interactable"/> has changed.</summary>
    public event Action? StateChanged;

    public AnimType AnimationType { get; set; } = AnimType.Zoom;

    /// <summary>When false, clicks do nothing, nor does <see cref="InvokeClick"/>.</summary>
    public bool Interactable { get; set => SetState(ref field, value); } = true;

    public bool IsPressed { get; private set => SetState(ref field, value); }

    public bool ActiveSelf => Node.ActiveInHierarchy;

    protected override Image? Painted => backgroundImage ?? Node.Get<Image>();

    bool HasPressedSkin => pressedSkin is not (null
        or { skinType: SkinType.None }
        or { skinType: SkinType.Resource, sprite: null }
        or { skinType: SkinType.Prefab, prefab: null });

    public void AddListener(Action? action)
    {
        if (action is not null)
            listeners.Add(action);
    }

    /// <summary>The sound and the pulse stay.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    public void InvokeClick()
    {
        if (!Interactable)
            return;
        if (soundId.Length > 0)
            SoundManager.Current?.Play(soundId);
        if (Node.Active && AnimationType == AnimType.Zoom)
            AnimHelper.Pulse(this, ratio, duration);

        // By index: a listener may add another, which then runs in the same click.
        for (var i = 0; i < listeners.Count; i++)
            listeners[i]();
    }

    /// <summary>Shows or hides the button. The latest call wins over a fade that is under way.</summary>
    public virtual void SetActive(bool show, bool playAnim = false)
    {
        if (show)
            Show(playAnim);
        else
            Hide(playAnim);
    }

    public void SetCanvas(float alpha) => Node.Alpha = alpha;

    public virtual void OnPointerClick(PointerEvent pointer) => InvokeClick();

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        IsPressed = true;
        if (HasPressedSkin)
            longPress = Delay(LongPressSeconds, ShowPressedSkin);
    }

    public virtual void OnPointerUp(PointerEvent pointer) => Release();

    /// <summary>For derived buttons: runs once, when the button is first on the stage.</summary>
    protected virtual void Initial() { }

    protected override void OnCreate()
    {
        // Its face, shadow and label fade in and out as one.
        Node.FadesWhole = true;
        // So that the end of a long press has something to go back to.
        Skin.sprite ??= Painted?.Sprite;
        base.OnCreate();
        Initial();
    }

    protected override void OnDisable() => Release();

    protected override Component CreateCopy() =>
        new QVButton { Interactable = Interactable, soundId = soundId, AnimationType = AnimationType, ratio = ratio };

    protected override void ThemeChanged(bool playAnim)
    {
        if (!acceptChangeSkin)
            return;
        DropPressedSkin();
        base.ThemeChanged(playAnim);
    }

    protected override void RenewBySprite(Sprite? sprite, bool playAnim) => AnimHelper.ChangeSprite(Painted, sprite, playAnim);

    void SetState(ref bool state, bool value)
    {
        if (state == value)
            return;
        state = value;
        StateChanged?.Invoke();
    }

    void ShowPressedSkin()
    {
        if (pressedSkin is null)
            return;
        Log.Info(GetType().Name, "长按换肤");
        showsPressedSkin = true;
        ChangeSkin(pressedSkin, playAnim: false);
    }

    void DropPressedSkin()
    {
        if (showsPressedSkin)
            RecoverySkin();
        showsPressedSkin = false;
    }

    void Release()
    {
        IsPressed = false;
        StopRoutine(longPress);
        DropPressedSkin();
    }

    void Show(bool playAnim)
    {
        var isShown = ActiveSelf && Node.Alpha > Invisible && !isFadingOut;
        if (isFadingOut)
            EndFade();
        Node.Active = true;
        if (!playAnim || isShown)
            return;
        fade?.Kill();
        Node.Alpha = 0;
        fade = this.FadeTo(1, FadeSeconds).RealTime();
    }

    void Hide(bool playAnim)
    {
        if (playAnim && ActiveSelf)
        {
            fade?.Kill();
            isFadingOut = true;
            fade = this.FadeTo(0, FadeSeconds).RealTime().OnComplete(() => Hide(playAnim: false));
            return;
        }
        Node.Active = false;
        if (isFadingOut)
            EndFade();
    }

    // Leaves the button opaque, or a later plain show would bring back an invisible one.
    void EndFade()
    {
        fade?.Kill();
        isFadingOut = false;
        Node.Alpha = 1;
    }
}
