namespace Quillory;

// The animations that answer a word.
public sealed partial class CrossGame
{
    const float LetterLingerSeconds = 0.1f;
    const float PillLetterScale = 0.5f;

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
