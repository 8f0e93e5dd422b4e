namespace Quillory;

// The animations that answer a word.
public sealed partial class CrossGame
{
    const float LetterLingerSeconds = 0.1f;
    const float PillLetterScale = 0.5f;
    const float BonusFlightSeconds = 0.5f;
    const float BurstLife = 1;
    const float BonusFadeInSeconds = 0.3f;

    T Launch<T>(T effect, Element from)
        where T : Element
    {
        effects.Add(effect);
        effect.Node.CanvasPosition = from.Node.CanvasPosition;
        return effect;
    }

    void Sparkle(Element at, float radius) => Routines.Delay(BurstLife, Launch(Sparks.Burst(radius), at).Node.Destroy);

    void FlyLetter(WordBoardCell? cell, int letterIndex, Action? onCompleted)
    {
        if (cell is null)
            return;
        Delay(letterIndex * WordBoard.FlightStagger, () =>
        {
            var letter = new Label(cell.LetterText.Text, cell.LetterText.FontSize, FontWeight.Black).Shadowed(Look.UnderText);
            Launch(letter.Scaled(PillLetterScale), selectedWordHandler);
            letter.ScaleTo(cell.Node.Scale, WordBoard.FlightSeconds);
            letter.MoveWorldTo(cell.LetterText.Node.WorldPosition, WordBoard.FlightSeconds).OnComplete(() =>
            {
                onCompleted?.Invoke();
                letter.FadeTo(0, LetterLingerSeconds, Ease.InQuad).OnComplete(letter.Node.Destroy);
            });
        });
    }

    void FindBonusWordAnim()
    {
        Stage.UpdateLayout();
        var pill = Launch(selectedWordHandler.AnimUi.Copy().Faded(0.5f), selectedWordHandler.AnimUi);
        pill.Add(BonusWordsButton.BonusWordFoundParticle());
        var goal = bonusWordsButton.TextContainer.WorldPosition;
        pill.FadeTo(1, BonusFadeInSeconds, Ease.InSine);
        pill.ScaleTo(0.3f, BonusFlightSeconds, Ease.InSine);
        pill.JumpWorldTo(goal, MathF.Abs(goal.Y - pill.WorldPosition.Y) / 2, BonusFlightSeconds, Ease.InSine).OnComplete(() =>
        {
            Sparkle(bonusWordsButton, 130);
            pill.Destroy();
        });
    }

    void OnQuestProgress(string? word)
    {
        if (VisibleQuestButton is { } button && word is not null && CurrentLevel.levelData.GetLevelWordData(word) is { } data)
            StartRoutine(PlayQuestAddProgressAnim(data, button));
    }

    IEnumerator<Wait> PlayQuestAddProgressAnim(WordData word, QVButton questButton)
    {
        Log.Info(LogTag, "[Quests]星星收集动画,单词:" + word.Word);
        return StarFlight.To(questButton, wordBoardGrid.GetLetterObject(word, word.Word.Length - 1), effects);
    }
}
