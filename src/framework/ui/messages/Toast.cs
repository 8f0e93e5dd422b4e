namespace Nimbro.Controls;

/// <summary>A strip that shows one short message at a time and fades out by itself. It never takes input.</summary>
/// <param name="contianer">The strip, placed as on the whole canvas.</param>
/// <param name="displayText">The label in it.</param>
public class Toast(Element contianer, Label displayText) : SingletonComponent<Toast>
{
    const float FadeSeconds = 0.3f;

    Routine? countdown;

    public float DisplaySeconds { get; set; } = 2;

    public void Show(string? msg)
    {
        Log.Info(nameof(Toast), "Toast Message:" + msg);
        if (string.IsNullOrEmpty(msg))
            return;
        displayText.Text = msg;
        Fade(1, FadeSeconds);
        countdown = StartCoroutine(HideLater());
    }

    public void Hide(bool showAnim)
    {
        Fade(0, showAnim ? FadeSeconds : 0);
        if (!showAnim)
            contianer.Node.Alpha = 0;
    }

    protected override void BuildLayout() => this.Sized(Stage.Width, Stage.Height).ClickThrough().Containing(contianer.Faded(0));

    void Fade(float alpha, float seconds)
    {
        StopRoutine(countdown);
        contianer.KillTweens(only: Tweened.Alpha);
        contianer.FadeTo(alpha, seconds, Ease.Linear);
    }

    IEnumerator<Wait> HideLater()
    {
        yield return Wait.Seconds(DisplaySeconds);
        Hide(showAnim: true);
    }
}
