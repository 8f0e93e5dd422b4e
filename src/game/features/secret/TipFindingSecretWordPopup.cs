namespace Quillory;

/// <summary>
/// A banner over the running game that shows how far the secret word has come. Input: its <see cref="SecretWordContext"/>
/// and, after a level word has given letters to it, those letters and that word.
/// </summary>
public sealed partial class TipFindingSecretWordPopup : Popup
{
    const float UpY = 454;
    const float SlideSeconds = 0.3f;
    const float TipSeconds = 2;
    const float SettleSeconds = 0.2f;
    const float LetterSeconds = 0.5f;
    const float LingerSeconds = 1;

    public override string Id => PageId.TipFindingSecretWordPopup;

    public override bool HideActiveScreen => false;

    public override bool BlockInQueue => false;

    public override bool HasBackdrop => false;

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        var context = inData.Arg(0, new SecretWordContext());
        var newLetters = inData.Arg<char[]>(1) ?? [];
        rewardItem.Initial(context.CreateReward().Amounts);
        wordRow.Show(context.CurrentWord ?? "", context.FoundCharacters.Except(newLetters));
        Node.Y = UpY;
        StartRoutine(newLetters.Length == 0 ? TipFinding() : FoundLetters(newLetters));
    }

    IEnumerator<Wait> TipFinding()
    {
        this.MoveYTo(0, SlideSeconds);
        yield return Wait.Seconds(TipSeconds);
        Leave();
    }

    IEnumerator<Wait> FoundLetters(char[] letters)
    {
        yield return Wait.Seconds(SlideSeconds);
        this.MoveYTo(0, SlideSeconds);
        yield return Wait.Seconds(SettleSeconds);
        foreach (var letter in letters)
        {
            Delay(LetterSeconds, () => Reveal(letter));
            yield return Wait.Seconds(LetterSeconds);
        }

        yield return Wait.Seconds(LingerSeconds);
        Leave();
    }

    void Reveal(char letter)
    {
        CommHelper.PlayAudio(ResPath.QuestCompleted);
        foreach (var cell in wordRow.Cells.Where(cell => cell.Character == letter))
        {
            cell.IsFound = true;
            cell.Containing(Sparks.Burst(100, Palette.Gold));
            AnimHelper.Pulse(cell, 1.15f, 0.12f);
        }
    }

    void Leave() => this.MoveYTo(UpY, SlideSeconds).OnComplete(() => Hide(false));
}
