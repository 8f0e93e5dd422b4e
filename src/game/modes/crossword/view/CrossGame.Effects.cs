/*
 * Plays the flights that link a swiped word, a hint or a quest star to the board. The callers hand
 * in what should happen to the game as a callback, which runs when the letter or spark lands. The
 * letter hint has no flight, so its callback runs at once.
 */
namespace Quillory;

// The animations that answer a word or a hint.
public sealed partial class CrossGame
{
    const float LetterLingerSeconds = 0.1f;
    const float PillLetterScale = 0.5f;
    const float LetterOutline = 9;
    const float HintFlightSeconds = 0.3f;
    const float HintSparkleRadius = 150;
    const float HintSparkSize = 84;

    void OnFindWordAnim(WordBoardCell? cell, int letterIndex, Action? onCompleted)
    {
        // Without a cell nothing flies, and onCompleted is not called.
        if (cell is not null)
            StartRoutine(FindWordAnimShow(cell, letterIndex, onCompleted));
    }

    IEnumerator<Wait> FindWordAnimShow(WordBoardCell boardCell, int letterIndex, Action? onCompleted)
    {
        // Letters leave one after another: index 0 at once, index 3 after three staggers.
        yield return Wait.Seconds(letterIndex * WordBoard.FlightStagger);

        // Outlined, as its way leads over the sun and over tiles that are as white as it is.
        var goal = boardCell.LetterText;
        var letter = new Label(goal.Text, goal.FontSize, FontWeight.Black) { Outline = Palette.Ink, OutlineWidth = LetterOutline };
        // Growing takes as long as moving, so the letter reaches the cell's scale just as it
        // lands.
        Launch(letter.Scaled(PillLetterScale), selectedWordHandler).ScaleTo(boardCell.Node.Scale, WordBoard.FlightSeconds);
        letter.MoveWorldTo(goal.Node.WorldPosition, WordBoard.FlightSeconds).OnComplete(() =>
        {
            // Runs before the fade, so that whatever it changes on the board is in place while the
            // flying letter vanishes.
            onCompleted?.Invoke();
            letter.FadeTo(0, LetterLingerSeconds, Ease.InCubic).OnComplete(letter.Node.Destroy);
        });
    }

    void PlayHintAnim(WordBoardCell cell, Action onCompleted)
    {
        Log.Info(LogTag, "单字母道具动画");
        Sparkle(cell, HintSparkleRadius);
        // Called directly, so the reveal is over before UseLetterHint goes on, and no promise is
        // needed for it.
        onCompleted();
    }

    void PlayTargetHintAnim(WordBoardCell cell, Action onCompleted) => ShootSpark(targetHintButton, cell, onCompleted);

    void PlayMultiHintAnimNew(WordBoardCell cell, Action onCompleted) => ShootSpark(multiHintButton, cell, onCompleted);

    void ShootSpark(ToolButtonUI tool, WordBoardCell cell, Action landed)
    {
        var head = Kit.Sparkle(HintSparkSize);
        var spark = Launch(Sparks.Comet().Node.Containing(head), tool);
        spark.MoveWorldTo(cell.Node.WorldPosition, HintFlightSeconds).OnComplete(() =>
        {
            // Only the head goes on landing. The rest of the spark stays for BurstLife, so that
            // its trail is not cut off.
            head.SetShown(false);
            Routines.Delay(BurstLife, spark.Destroy);
            Sparkle(cell, HintSparkleRadius);
            landed();
        });
    }

    void OnQuestProgress(string? word)
    {
        // No star flies if no quest button is visible or the word is not one of the level's own.
        if (VisibleQuestButton is { } button && word is not null && CurrentLevel.levelData.GetLevelWordData(word) is { } data)
            StartRoutine(PlayQuestAddProgressAnim(data, button));
    }

    IEnumerator<Wait> PlayQuestAddProgressAnim(WordData word, QVButton questButton)
    {
        Log.Info(LogTag, "[Quests]星星收集动画,单词:" + word.Word);
        // Hands back the flight's own enumerator. As there is no yield here, the log line is
        // written on the call, not on the routine's first step.
        return StarFlight.To(questButton, wordBoardGrid.GetLetterObject(word, word.Word.Length - 1), effects);
    }
}
