/*
 * Charges for a hint and flies the next letter of the current answer from the hint button to the
 * sentence. UseLetterHint settles the payment, HintLetter notes which letter is due and starts the
 * flight, and the flight's callback submits the word once its last letter has landed. The button
 * takes no input during a flight, and CallOffHint, called when the view hides, gives it back along
 * with the pooled particles.
 */
namespace Quillory;

// The letter hint, which spells the current answer out from its beginning.
public sealed partial class QuotesGame
{
    ObjPool QuotesHintParticlePool => field ??= new(() => Sparks.Burst(120, Palette.DeepGold), 1, hintParticles);

    ObjPool QuotesHintMoveParticlePool =>
        field ??= new(() => Sparks.Comet(color: Palette.Gold).Containing(Kit.Sparkle(84, Palette.Gold)), 1, hintParticles);

    public override void UseLetterHint()
    {
        // The level can be left between the hint of a word's last letter and its arrival; that word is paid for already.
        var word = sentenceHandler.CurrentWord;
        // With no letters shown yet the length is null, which equals no word length, so the hint
        // goes on to be paid for.
        if (sentenceHandler.GetSelectedLetters()?.Length == word.Length)
        {
            HandleWordInLevelSelected(CurrentLevel, word);
            return;
        }

        if (!MayUseTool(RewardType.LetterHintTool, Config.CoinCostPerLetterHint))
            return;
        var spent = PayForTool(RewardType.LetterHintTool, Config.CoinCostPerLetterHint);
        CommHelper.PlayAudio(ResPath.LettersHintAudio);
        HintLetter(CurrentLevel, word);
        hintButton.ShowRotateLightAnim(false);
        DealWhenUseTool(RewardType.LetterHintTool, spent);
    }

    protected override IEnumerable<ToolButtonUI> GetToolButtons() => [hintButton];

    protected override void RenewToolButton(string type, int freeNumber)
    {
        if (type == RewardType.LetterHintTool)
            Restock(hintButton, Config.CoinCostPerLetterHint, freeNumber, playAnim: false);
    }

    void HintLetter(ActiveLevel level, string word)
    {
        // The count of letters already shown is also the index of the next one: with two of four
        // shown, index 2 is the third letter. It is noted before the flight starts.
        var index = level.levelSaveData.letterHints[word] = sentenceHandler.GetSelectedLetters()?.Length ?? 0;
        Log.DebugLog(LogTag, index == 0 ? "提示新的单词" + word : $"提示单词{word},下标:{index}");

        hintButton.Node.BlocksInput = false;
        sentenceHandler.HintLetterAnim(word, index, TakeFrom(QuotesHintParticlePool), TakeFrom(QuotesHintMoveParticlePool), () =>
        {
            sentenceHandler.AfterUseTool();
            hintButton.Node.BlocksInput = true;
            if (index == word.Length - 1)
                HandleWordInLevelSelected(level, word);
        });
    }

    Node TakeFrom(ObjPool pool)
    {
        // A pooled particle may come back faded from its last use, so its alpha is reset while it
        // is hidden.
        var particle = pool.GetObject().Hidden().Faded(1);
        particle.CanvasPosition = hintButton.Node.CanvasPosition;
        return particle;
    }

    // The flights themselves end when the view leaves the stage.
    void CallOffHint()
    {
        hintButton.Node.BlocksInput = true;
        hintButton.ShowRotateLightAnim(false);
        QuotesHintParticlePool.ReturnAllObjectsToPool();
        QuotesHintMoveParticlePool.ReturnAllObjectsToPool();
    }
}
