namespace Quillory;

/// <summary>Flies items from several places into a target while a number counts up. The items are children of its node.</summary>
/// <param name="animateTo">Where the items land; its size is their final size.</param>
/// <param name="itemPrefab">Makes one item.</param>
/// <param name="numberText">The number, if there is one.</param>
public sealed class AnimControl(Element animateTo, Func<Element> itemPrefab, Label? numberText = null)
    : SingletonComponent<AnimControl>
{
    ObjPool? itemPool;
    Routine? counting;

    public Node AnimateTo => animateTo.Node;

    /// <summary>Seconds of one flight.</summary>
    public float Duaration { get; init; } = 1;

    /// <summary>Seconds between one item's start and the next's.</summary>
    public float Interval { get; init; } = 0.2f;

    /// <summary>When false, each item sets the number after one flight time, with or without a sound.</summary>
    public bool RenewNumberAfterAnim { get; init; } = true;

    /// <summary>One flight from each place; the last item carries <paramref name="endNum"/>.</summary>
    public void Animate(
        int startNum, int endNum, IReadOnlyList<Node> fromRects, string? audioId, Vector2 offset, Action<Node>? beforePlay)
    {
        if (startNum == endNum)
            return;
        foreach (var (i, from) in fromRects.Index())
            Animate(from, Interval * i, startNum + (endNum - startNum) * (i + 1) / fromRects.Count, offset, beforePlay, audioId);
    }

    public void Animate(
        Node from, float startDelay, int currentNum, Vector2 offset, Action<Node>? beforePlay, string? audioId = null)
    {
        var item = (itemPool ??= new ObjPool(itemPrefab, 1, this)).GetObject(this);
        (item.Size, item.Scale, item.Position) = (from.Size, from.Scale, Utilities.SwitchToRectTransform(from, this) + offset);
        beforePlay?.Invoke(item);
        new Sequence(item).Pause(startDelay)
            .Then(item.MoveTo(Utilities.SwitchToRectTransform(AnimateTo, this), Duaration, Ease.OutCubic))
            .With(item.ScaleTo(1, Duaration, Ease.OutCubic))
            .With(item.SizeTo(AnimateTo.Size, Duaration, Ease.OutCubic))
            .Then(() => ObjPool.ReturnObjectToPool(item));

        if (!RenewNumberAfterAnim)
            StartRoutine(WaitThenSetNumberText(currentNum, Duaration));
        if (string.IsNullOrEmpty(audioId))
            return;
        Delay(startDelay, () =>
        {
            CommHelper.PlayAudio(audioId);
            SetNumberText(currentNum, true);
        });
    }

    public void SetNumberText(int currentNumer, bool playAnimination)
    {
        if (numberText is null)
            return;
        StopRoutine(counting);
        if (playAnimination && ScoreCount.ShownIn(numberText) is var shown && shown < currentNumer)
            counting = StartRoutine(UIVellBehaviour.DisplayCoinNumber(numberText, shown, currentNumer));
        else
            numberText.Text = $"{currentNumer}";
    }

    public IEnumerator<Wait> WaitThenSetNumberText(int number, float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        SetNumberText(number, true);
    }
}
