namespace Quillory;

/// <summary>One token of a quote: plain text, or a blank with a cell for each letter, which is empty, in focus or found.</summary>
public sealed partial class SentenceTile : UIVellBehaviour
{
    const string Unknown = "?";
    const int Shakes = 5;
    const float PopSeconds = 0.3f;
    const float PopOvershoot = 3;
    const float FadeSeconds = 0.2f;
    const float FlightSeconds = 0.3f;
    const float RevealDelay = 0.1f;
    const float AfterglowSeconds = 0.5f;

    public QuoteSentenceEntity? Data { get; private set; }

    public void Initial(QuoteSentenceEntity entity, float width)
    {
        Data = entity;
        this.Wide(width);
        (normalText.Node.Active, answerContainer.Active) = (!entity.IsAnswer, entity.IsAnswer);
        if (!entity.IsAnswer)
        {
            normalText.Text = entity.DisplayText;
            return;
        }

        foreach (var cells in new[] { answerDefaultContainer, selectedContainer, foundContainer })
        {
            cells.KillTweens();
            cells.Scaled(1).Faded(1).Resize(entity.DisplayText.Length);
        }

        foundContainer.Write(entity.DisplayText);
        foundContainer.SetShown(entity.HasFound);
        LostFocus();
    }

    /// <param name="content">The letters that hints have revealed, if any.</param>
    public void SetFocus(string? content)
    {
        var hasLetters = !string.IsNullOrEmpty(content);
        selectedContainer.Write(content ?? Unknown, hasLetters ? null : Palette.DeepGold);
        (selectedUnderLine.Node.Active, selectedBackground.Node.Active) = (hasLetters, !hasLetters);
        (selectedContainer.Node.Active, answerDefaultContainer.Node.Active) = (true, false);
    }

    public void LostFocus()
    {
        // That of a word just found fades out instead, or the sentence would show a hole until the word has grown in.
        if (!selectedContainer.IsTweening())
            selectedContainer.SetShown(false);
        answerDefaultContainer.SetShown(!foundContainer.Node.Active);
    }

    public void SetFoundStatus()
    {
        foundContainer.Scaled(0).SetShown(true);
        foundContainer.ScaleTo(1, PopSeconds, Ease.OutBack).Overshoot(PopOvershoot);
        answerDefaultContainer.SetShown(false);
        selectedContainer.FadeTo(0, FadeSeconds).OnComplete(() => selectedContainer.Faded(1).Hidden());
    }

    /// <summary>Flies a comet to the letter's cell, where it bursts. Both particles then go back to their pools.</summary>
    public IEnumerator<Wait> DealHintAnim(int letter, Node hintSource, Node hintMoveSource, Action action)
    {
        yield return Wait.Frame;
        var goal = selectedContainer.CellAt(letter).WorldPosition;
        hintMoveSource.Active = true;
        hintMoveSource.MoveWorldTo(goal, FlightSeconds);
        hintSource.MoveWorldTo(goal, FlightSeconds);
        yield return Wait.Seconds(FlightSeconds);

        hintMoveSource.FadeTo(0, FadeSeconds);
        hintSource.Active = true;
        yield return Wait.Seconds(RevealDelay);
        action();
        yield return Wait.Seconds(AfterglowSeconds);
        ObjPool.ReturnObjectToPool(hintSource);
        ObjPool.ReturnObjectToPool(hintMoveSource);
    }

    public void Shake() => ShakeContainer(answerContainer, Shakes);
}
