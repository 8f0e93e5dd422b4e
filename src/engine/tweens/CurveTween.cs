namespace Lexora.Engine;

/// <summary>A tween whose course is planned when it begins: <paramref name="plan"/> gives the function that shows it.</summary>
sealed class CurveTween(Element? target, Tweened kind, float duration, Ease ease, Func<Action<float>> plan)
    : Tween(target, kind, duration, ease)
{
    Action<float>? show;

    private protected override void Begin() => show = plan();

    private protected override void Show(float progress) => show?.Invoke(progress);
}
