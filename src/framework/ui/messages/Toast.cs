namespace Nimbro.Controls;

/// <summary>
/// A strip that shows one short message at a time and fades out by itself. It never takes input. It stands nearest the
/// middle of the screen where it covers no text that the player can read, as a timer or a price.
/// </summary>
/// <param name="contianer">The strip, placed as on the whole canvas.</param>
/// <param name="displayText">The label in it.</param>
public class Toast(Element contianer, Label displayText) : SingletonComponent<Toast>
{
    const float FadeSeconds = 0.3f;

    // How far apart the places tried are, and the room kept around every text.
    const float Step = 24;
    const float Margin = 16;

    readonly List<Rect> texts = [];

    Routine? countdown;

    public float DisplaySeconds { get; set; } = 2;

    public void Show(string? msg)
    {
        Log.Info(nameof(Toast), "Toast Message:" + msg);
        if (string.IsNullOrEmpty(msg))
            return;
        displayText.Text = msg;
        Place();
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

    void Place()
    {
        var strip = contianer.Node;
        strip.Position = Vector2.Zero;
        Stage.UpdateLayout();
        var home = strip.CanvasRect;
        texts.Clear();
        FindTexts(Stage.Root);
        var reach = (int)(MathF.Max(0, (Stage.Height - home.Height) / 2 - Margin) / Step);
        var best = Enumerable.Range(-reach, 2 * reach + 1).Select(step => new Vector2(0, step * Step))
            .MinBy(offset => (Covered(home with { Min = home.Min + offset }), offset.LengthSquared()));
        strip.Position = best;
    }

    int Covered(Rect area)
    {
        var room = area.Inflated(Margin);
        return texts.Count(text => !room.Intersection(text).IsEmpty);
    }

    // In drawing order: a backdrop that is up dims all drawn before it, which the player then does not read.
    void FindTexts(Node node)
    {
        var children = node.Children;
        for (var index = 0; index < children.Count; index++)
        {
            var child = children[index];
            if (!child.Active || child.Alpha <= 0 || child == Node)
                continue;
            if (child.Name == "Backdrop")
                texts.Clear();
            else if (child.Get<Label>() is { Text.Length: > 0 } label)
                texts.Add(label.Node.CanvasRect);
            FindTexts(child);
        }
    }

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
