/*
 * Shows the letters while they are swiped, then lets the pill fade, with a shake first if the word
 * was refused. Each change of letters goes through Clear, which ends any running shake or fade, so
 * a new swipe can begin at once. The pill is hidden by alpha alone and its node stays active.
 */
namespace Quillory;

/// <summary>The pill above the wheel that spells the letters being swiped.</summary>
public sealed class SelectedWordHandler : Component
{
    const float Height = 96;
    const float ShakeForce = 14;
    const int ShakeAmount = 3;
    const float ShakeAnimDuration = 0.07f;
    const float RefusedFadeSeconds = 0.5f;

    readonly Row container = new();
    Routine? shake;

    public Label SelectedText { get; } = new Label("", 64, FontWeight.Black).OneLine().Spaced(6);

    /// <summary>The pill, of which a view flies a <see cref="Node.Copy"/> to the bonus words.</summary>
    public Node AnimUi => container.Node;

    public void Initialize() => (AnimUi.Alpha, AnimUi.Active) = (0, true);

    /// <summary>
    /// Empty letters hide the pill at once, without a fade.
    /// </summary>
    public void SetSelectedLetters(string letters)
    {
        Clear();
        (AnimUi.Alpha, SelectedText.Text) = (letters.Length > 0 ? 1 : 0, letters);
    }

    public void FadeOut(float duration)
    {
        // Only the fade is replaced; a sideways move under way may still finish.
        container.KillTweens(only: Tweened.Alpha);
        if (duration > 0)
            container.FadeTo(0, duration, Ease.Linear);
        else
            AnimUi.Alpha = 0;
    }

    public void ShakeAndFadeOut()
    {
        StopRoutine(shake);
        shake = StartRoutine(Shake());
    }

    public void Clear()
    {
        // The routine goes first, since it would start further moves and the fade. The position is
        // reset because a stopped shake can leave the pill off centre.
        StopRoutine(shake);
        container.KillTweens();
        (AnimUi.Alpha, AnimUi.Position) = (0, Vector2.Zero);
    }

    protected override void BuildLayout()
    {
        container.Node.Attach(new Image()).Themed((pill, look) =>
            pill.Sprite = new Box(look.Accent, Box.Round) { Shadow = Look.Raised }.Outlined(Color.White.WithAlpha(0.85f), 3));
        this.Sized(Look.PanelWidth, Height).Containing(
            container.Named("SelectedWord").Padded(44, 0).Tall(Height).Faded(0).Containing(SelectedText.AtMost(600)));
    }

    // A word that was shaking when the level was left must not greet the next one.
    protected override void OnDisable() => Clear();

    IEnumerator<Wait> Shake()
    {
        // Runs ShakeAmount + 1 times: to -14, 14, -14 and back to 0, which takes 4 x 0.07 = 0.28
        // seconds before the fade starts.
        for (var i = 0; i <= ShakeAmount; i++)
        {
            container.MoveXTo(i == ShakeAmount ? 0 : i % 2 == 0 ? -ShakeForce : ShakeForce, ShakeAnimDuration, Ease.Linear);
            yield return Wait.Seconds(ShakeAnimDuration);
        }

        FadeOut(RefusedFadeSeconds);
    }
}
