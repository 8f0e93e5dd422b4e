/*
 * Fills the row with the letters found earlier, then runs one of two routines. With no new letters
 * the banner just shows itself for a while; otherwise it slides in and handles the new letters in
 * turn. A letter that can be located on the board gets a flight, which ends in Reveal; any other
 * goes to Reveal directly.
 */
namespace Quillory;

/// <summary>
/// A banner over the running game that shows how far the secret word has come. Input: its <see cref="SecretWordContext"/>
/// and, after a level word has given letters to it, those letters and that word.
/// </summary>
public sealed partial class TipFindingSecretWordPopup : BannerPopup
{
    const float UpY = 454;
    const float TipSeconds = 2;
    const float SettleSeconds = 0.2f;
    const float LetterSeconds = 0.5f;
    const float LingerSeconds = 1;
    const float RaisedScale = 3;
    const float LandedScale = 1.3f;
    const float RevealScale = 1.15f;
    const float RevealSeconds = 0.12f;

    public override string Id => PageId.TipFindingSecretWordPopup;

    public override bool EnableRepeatInQueue => false;

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        var context = inData.Arg(0, new SecretWordContext());
        var newLetters = inData.Arg<char[]>(1) ?? [];
        SetLayout(context, newLetters);
        StartRoutine(newLetters.Length == 0 ? TipFinding() : FoundLetters(newLetters, inData.Arg(2, "")));
    }

    /// <summary>Where that word shows the letter on the board; none once the level has been left.</summary>
    static WordBoardCell? GetLetterCell(char letter, string levelWord)
    {
        var board = ScreenManager.Instance.GetScreen<GamePage>()?.Node.GetBelow<WordBoard>();
        var word = GameController.Instance.MainGamePlay.CurrentActiveLevel?.levelData.GetLevelWordData(levelWord);
        // IndexOf finds the first occurrence, so L in HELLO gives cell 2. A letter that the word
        // lacks gives -1, for which ElementAtOrDefault returns null, and the letter is then
        // revealed without a flight.
        return board is { Node.ActiveInHierarchy: true } && word is not null
            ? board.FindWordCells(word).ElementAtOrDefault(levelWord.IndexOf(letter))
            : null;
    }

    void SetLayout(SecretWordContext context, char[] stillToLand)
    {
        rewardItem.Initial(context.CreateReward().Amounts);
        // The new letters are already among the found characters, so they are held back here;
        // otherwise their cells would be filled before the copies land.
        wordRow.Show(context.CurrentWord ?? "", context.FoundCharacters.Except(stillToLand));
    }

    IEnumerator<Wait> TipFinding() => ShowAnim(TipSeconds, UpY);

    IEnumerator<Wait> FoundLetters(char[] letters, string levelWord)
    {
        Node.Y = UpY;
        yield return Wait.Seconds(SlideSeconds);
        SlideIn();
        yield return Wait.Seconds(SettleSeconds);
        foreach (var letter in letters)
        {
            if (GetLetterCell(letter, levelWord) is { } source)
            {
                StartRoutine(Fly(letter, source.Node));
                // Half a flight, which takes two spans of LetterSeconds: the next letter sets off
                // as this one starts towards the row. After the last take-off 0.5 + 1 seconds pass
                // before the banner leaves, and the flight needs only 1 of them.
                yield return Wait.Seconds(LetterSeconds);
            }
            else
            {
                Reveal(letter);
            }
        }

        yield return Wait.Seconds(LingerSeconds);
        SlideOut(UpY);
    }

    IEnumerator<Wait> Fly(char letter, Node source)
    {
        var copy = FlyingLetter(letter);
        Add(copy);
        copy.Node.CanvasPosition = source.CanvasRect.Center;
        copy.ColorTo(FlightColor, LetterSeconds);
        yield return Wait.For(copy.ScaleTo(RaisedScale, LetterSeconds));

        // A letter that occurs twice gets one copy, which lands on its last cell, while Reveal
        // marks both. Last throws when no cell matches, so the letter must belong to the word in
        // the row.
        copy.MoveWorldTo(wordRow.Cells.Last(cell => cell.Character == letter).Node.WorldPosition, LetterSeconds);
        yield return Wait.For(copy.ScaleTo(LandedScale, LetterSeconds));
        copy.Node.Destroy();
        Reveal(letter);
    }

    void Reveal(char letter)
    {
        CommHelper.PlayAudio(ResPath.QuestCompleted);
        foreach (var cell in wordRow.Cells.Where(cell => cell.Character == letter))
        {
            cell.IsFound = true;
            cell.Containing(Sparks.Burst(100, Palette.Gold));
            AnimHelper.Pulse(cell, RevealScale, RevealSeconds);
        }
    }
}
