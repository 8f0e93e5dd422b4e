namespace Nimbro;

/// <summary>An on/off switch. Whoever makes it places the track, and the handle in the track's centre.</summary>
/// <param name="handle">The knob.</param>
/// <param name="handleSlideArea">The track; the knob's centre travels from one of its ends to the other.</param>
public class ToggleSlider(Element handle, Element handleSlideArea) : UIVellBehaviour, IPressHandler, IDragHandler
{
    /// <summary>A click on it switches the state. Without one, a press picks the half of the track that it is on.</summary>
    public Button? backgroundButton;

    public Element? handleOnBackground;
    public Element? handleOffBackground;

    /// <summary>Tinted with <see cref="onColor"/> or <see cref="offColor"/>.</summary>
    public Image? backgroundImage;

    public Color onColor = new(0.1563f, 0.7266f, 0.5508f);
    public Color offColor = new(0.5117f, 0.5117f, 0.5117f);

    /// <summary>Seconds of the animated slide.</summary>
    public float handleAnimSpeed = 0.15f;

    public bool handleFollowsMouse;

    public bool IsOn { get; private set; }

    /// <summary>Told the state on every <see cref="SetToggle"/>, changed or not.</summary>
    public Action<bool>? OnValueChanged { get; set; }

    float Reach => handleSlideArea.Node.Width / 2;

    public void SetToggle(bool isOn, bool animate)
    {
        IsOn = isOn;
        OnValueChanged?.Invoke(isOn);
        SlideToEnd(animate);
    }

    public void OnPointerDown(PointerEvent pointer) => Follow(pointer, released: false);

    public void OnDrag(PointerEvent pointer) => Follow(pointer, released: false);

    public void OnPointerUp(PointerEvent pointer) => Follow(pointer, released: true);

    public void OnEndDrag(PointerEvent pointer) => Follow(pointer, released: true);

    protected override void OnStart()
    {
        backgroundButton?.Clicked += Switch;
        SlideToEnd(animate: false);
    }

    void Switch()
    {
        Log.Info(GetType().Name, $"状态变为:{!IsOn}");
        SetToggle(!IsOn, animate: true);
    }

    void Follow(PointerEvent pointer, bool released)
    {
        var x = Math.Clamp(pointer.In(handleSlideArea).X, -Reach, Reach);
        if (handleFollowsMouse && !released)
        {
            handle.KillTweens(only: Tweened.Other);
            MoveHandle(x);
        }
        else if (x > 0 != IsOn)
        {
            SetToggle(x > 0, animate: true);
        }
        else if (handleFollowsMouse)
        {
            SlideToEnd(animate: true);
        }
    }

    void SlideToEnd(bool animate)
    {
        var end = IsOn ? Reach : -Reach;
        handle.KillTweens(only: Tweened.Other);
        if (animate && handleAnimSpeed > 0)
            Tween.Value(handle.Node.X, end, handleAnimSpeed, MoveHandle, Ease.OutCubic, handle);
        else
            MoveHandle(end);
    }

    void MoveHandle(float x)
    {
        handle.Node.Position = new Vector2(x, 0);
        var looksOn = x >= Reach;
        handleOnBackground?.SetShown(looksOn);
        handleOffBackground?.SetShown(!looksOn);
        backgroundImage?.Color = looksOn ? onColor : offColor;
    }
}
