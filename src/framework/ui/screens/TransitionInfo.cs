namespace Nimbro;

/// <summary>How a screen comes or goes.</summary>
public sealed class TransitionInfo
{
    public bool animate;
    public Type animationType = Type.None;
    public float animationDuration = 0.5f;
    public UIAnimation.Style animationStyle = UIAnimation.Style.EaseOut;
    public Curve? animationCurve;

    /// <summary>Raised when the transition has been started, animated or not.</summary>
    public Action? onTransition;

    public enum Type
    {
        Fade,
        Swipe,
        Zoom,
        None,
    }

    public static TransitionInfo Animated(Type type, float seconds) =>
        new() { animate = true, animationType = type, animationDuration = seconds };
}
