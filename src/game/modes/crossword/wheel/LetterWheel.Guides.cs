namespace Quillory;

// The demonstrations of the tutorials. Fingers, line pieces and dots must lie in a node that is centred on the wheel.
public sealed partial class LetterWheel
{
    const float FirstGuideDelay = 1.2f;
    const float GuideDelay = 0.5f;
    const float StrokeSeconds = 0.5f;
    const float GuideRest = 2.5f;
    const float PieceOverlap = 1.068f;
    const float DotSeconds = 0.1f;
    const float SelfSelectStep = 0.2f;
    const float SelfSelectRest = 0.3f;

    /// <summary>A routine that leads a finger through the word again and again, drawing one line piece for each stroke.</summary>
    public IEnumerator<Wait> GuidAnimatorFingerLine(WordData wordData, bool isFirst, Element finger, IReadOnlyList<Image> lineL) =>
        Demonstrate(wordData, isFirst, finger, [.. lineL], (stroke, from, to) =>
        {
            if (lineL.ElementAtOrDefault(stroke) is not { } piece)
                return;
            var way = to - from;
            piece.Node.LocalPosition = (from + to) / 2;
            piece.Wide(way.Length() * PieceOverlap).Rotated(float.RadiansToDegrees(MathF.Atan2(way.Y, way.X))).Faded(1);
            (piece.FillMode, piece.FillAmount) = (FillMode.Grow, 0);
            Tween.Value(0, 1, StrokeSeconds, amount => piece.FillAmount = amount, Ease.Default, piece);
        });

    /// <summary>The same with dots: each stroke takes two or three from its own list.</summary>
    public IEnumerator<Wait> GuidAnimatorFinger(
        WordData wordData, bool isFirst, Element finger, IReadOnlyList<IReadOnlyList<Element>> pointLL) =>
        Demonstrate(wordData, isFirst, finger, [.. pointLL.SelectMany(dots => dots)], (stroke, from, to) =>
        {
            var isUpright = MathF.Min(MathF.Abs(to.X - from.X), MathF.Abs(to.Y - from.Y)) <= 0.001f;
            float[] shares = isUpright ? [2 / 6f, 3 / 6f, 4 / 6f] : [2 / 5f, 3 / 5f];
            foreach (var (i, (dot, share)) in (pointLL.ElementAtOrDefault(stroke) ?? []).Zip(shares).Index())
            {
                dot.Node.LocalPosition = Vector2.Lerp(from, to, share);
                dot.FadeTo(1, DotSeconds).Delay(DotSeconds * (i + 1));
            }
        });

    /// <summary>The wheel selects the word by itself, once.</summary>
    public void Guid(WordData wordData, bool isFirst)
    {
        Log.Info(LogTag, "动画引导");
        StartCoroutine(GuidAnimator(wordData, isFirst));
    }

    /// <summary>Hides what a demonstration drew, transparent for the next one.</summary>
    public static void Wipe(IEnumerable<Element> marks)
    {
        foreach (var mark in marks)
        {
            mark.KillTweens();
            mark.Faded(0).SetShown(false);
        }
    }

    static void Conceal(Element finger, Element[] marks)
    {
        foreach (var part in marks.Append(finger))
        {
            part.KillTweens();
            part.Faded(0).SetShown(true);
        }
    }

    IEnumerator<Wait> Demonstrate(
        WordData wordData, bool isFirst, Element finger, Element[] marks, Action<int, Vector2, Vector2> drawStroke)
    {
        Conceal(finger, marks);
        yield return Wait.Seconds(isFirst ? FirstGuideDelay : GuideDelay);
        while (state != State.Selecting && LettersOf(wordData.Word) is { } letters)
        {
            ClearSelectedLetters();
            finger.Faded(1);
            for (var i = 0; i + 1 < letters.Count; i++)
            {
                var (from, to) = (letters[i].Node.LocalPosition, letters[i + 1].Node.LocalPosition);
                drawStroke(i, from, to);
                finger.KillTweens();
                finger.Node.LocalPosition = from;
                finger.MoveLocalTo(to, StrokeSeconds);
                yield return Wait.Seconds(StrokeSeconds);
            }

            Conceal(finger, marks);
            yield return Wait.Seconds(GuideRest);
        }
    }

    IEnumerator<Wait> GuidAnimator(WordData wordData, bool isFirst)
    {
        yield return Wait.Seconds(isFirst ? FirstGuideDelay : GuideDelay);
        if (state == State.Selecting)
            yield break;

        ClearSelectedLetters();
        foreach (var (i, letter) in (LettersOf(wordData.Word) ?? []).Index())
        {
            if (i > 0)
                yield return Wait.Seconds(SelfSelectStep);
            if (state == State.Selecting)
                break;
            Select(letter);
            DrawLine();
        }

        yield return Wait.Seconds(SelfSelectRest);
        ClearSelectedLetters();
    }
}
