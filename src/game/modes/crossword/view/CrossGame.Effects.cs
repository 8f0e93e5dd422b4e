namespace Quillory;

// The animations that answer a word.
public sealed partial class CrossGame
{
    const float LetterLingerSeconds = 0.1f;
    const float PillLetterScale = 0.5f;
    const float BonusFlightSeconds = 0.5f;
    const float BurstLife = 1;
    const float ComboSeconds = 0.3f;
    const float ComboHold = 0.2f;
    const float QuestStarDelay = 0.6f;
    const float QuestStarSeconds = 0.4f;
    const float QuestTrailLife = 1.5f;

    static readonly string[] EffectNames = ["good", "great", "excellent", "amazing", "unbelievable", "outstanding"];

    readonly Dictionary<string, Node> particleList = [];

    /// <summary>Shows the downloaded particle effect for a combo, if there is one, in place of any other.</summary>
    public void ShowParticleEffect(int num)
    {
        var name = EffectNames[Math.Clamp(num - 1, 0, EffectNames.Length - 1)];
        if (!particleList.ContainsKey(name) && CacheHelper.Instance.GetParticleEffect(name) is { } template)
            comboContainer.Add(particleList[name] = template());
        foreach (var effect in particleList.Values)
            effect.Active = false;
        if (!particleList.TryGetValue(name, out var wanted))
            return;
        Log.Info(LogTag, "显示特效:" + name);
        wanted.Active = true;
    }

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
        pill.FadeTo(1, ComboSeconds, Ease.InSine);
        pill.ScaleTo(0.3f, BonusFlightSeconds, Ease.InSine);
        pill.JumpWorldTo(goal, MathF.Abs(goal.Y - pill.WorldPosition.Y) / 2, BonusFlightSeconds, Ease.InSine).OnComplete(() =>
        {
            Sparkle(bonusWordsButton, 130);
            pill.Destroy();
        });
    }

    void ShowComboEffects(int num)
    {
        comboImage.Sprite = FrequencySpriteSource.Instance.ComboSprite(num);
        comboImage.Sized(720, 180);
        comboContainer.KillTweens();
        comboContainer.Faded(1).Scaled(0).SetShown(true);
        new Sequence(comboContainer).Then(comboContainer.ScaleTo(1, ComboSeconds, Ease.OutBack)).Pause(ComboHold)
            .Then(comboContainer.FadeTo(0, ComboSeconds)).Then(() => comboContainer.SetShown(false));
        Delay(0, () => CommHelper.PlayAudio(ResPath.ComboEffectAudio[Math.Clamp(num - 1, 0, ResPath.ComboEffectAudio.Length - 1)]));
    }

    void OnQuestProgress(string? word)
    {
        if (VisibleQuestButton is { } button && word is not null && CurrentLevel.levelData.GetLevelWordData(word) is { } data)
            StartRoutine(PlayQuestAddProgressAnim(data, button));
    }

    IEnumerator<Wait> PlayQuestAddProgressAnim(WordData word, QVButton questButton)
    {
        Log.Info(LogTag, "[Quests]星星收集动画,单词:" + word.Word);
        var start = wordBoardGrid.GetLetterObject(word, word.Word.Length - 1);
        yield return Wait.Seconds(QuestStarDelay);

        var trail = Launch(Sparks.Comet().Node, start);
        var star = Launch(Kit.Icon(Assets.Sprite("Art/star"), 88), start);
        trail.MoveWorldTo(questButton.Node.WorldPosition, QuestStarSeconds, Ease.InOutSine).Delay(0.1f);
        star.MoveWorldTo(questButton.Node.WorldPosition, QuestStarSeconds, Ease.InCubic).OnComplete(() =>
        {
            CommHelper.PlayAudio(ResPath.LeaderBoardScore);
            new Sequence(questButton).Then(questButton.ScaleTo(1.3f, 0.2f, Ease.OutCubic)).Then(questButton.ScaleTo(1, 0.1f));
            star.Node.Destroy();
        });
        yield return Wait.Seconds(QuestTrailLife);
        trail.Destroy();
    }
}
