namespace Quillory;

/// <summary>Counts the bonus words of the level, and fills a ring towards a coin reward with those of all new levels.</summary>
public sealed class BonusWordsButton() : ToolButtonUI(Kit.Icon("gem-stone", 68))
{
    const string LogTag = nameof(BonusWordsButton);
    const float FlightSeconds = 0.55f;
    const float PulseScale = 1.2f;
    const float PulseSeconds = 0.2f;
    const float FullRingPause = 0.25f;
    const float SwellScale = 1.5f;
    const float SwellSeconds = 1.35f;
    const float BurstSeconds = 0.1f;
    const float RewardDelay = 1.5f;
    const float GlitterSeconds = 0.8f;
    const float ShakeSeconds = 0.05f;
    const float RingWidth = 8;

    readonly Ring progressRing = new(RingWidth);
    readonly Label currentText = Kit.Heading().Named("BonusWordCount");
    readonly Image cornerGem = Kit.Icon("gem-stone", 56);
    readonly Particles bonusWordCompleteParticle = Sparks.Glitter(220, 220);
    Func<int> countInLevel = () => 0;
    Routine? shaking;
    Sequence? pulse;
    bool isCelebrating;

    /// <summary>The list that the button opens. It covers the canvas; the view places it.</summary>
    public BonusWordsListContainer BonusWordsListContainer { get; } = new();

    /// <summary>Where found words fly to.</summary>
    public Node TextContainer => Face.Content;

    /// <summary>Runs when the list starts to close.</summary>
    public Action? AfterHide { get; set; }

    static ToolContext Counters => UserInfo.Instance.ToolContext;

    static int Goal => GetCurrentDestionNum(Counters.CurrentBounsStage);

    /// <summary>The number of bonus words that completes a stage.</summary>
    public static int GetCurrentDestionNum(int stage) => stage switch
    {
        <= 3 => 10 * Math.Max(0, stage) + 10,
        <= 8 => 50,
        <= 15 => 60,
        <= 30 => 70,
        <= 50 => 80,
        <= 100 => 90,
        <= 150 => 120,
        <= 300 => 150,
        _ => 200,
    };

    /// <summary>A new effect to send along with a flying word.</summary>
    public static Particles BonusWordFoundParticle() => Sparks.Comet();

    public void Initial(Func<int> getCurrentBoundsWordsCount)
    {
        countInLevel = getCurrentBoundsWordsCount;
        BonusWordsListContainer.Initial(Hide, () => Interactable = true);
        Renew(false, false);
    }

    /// <param name="levelCompleted">A replay or a daily puzzle, whose words count towards no reward.</param>
    /// <param name="initial">A level is starting.</param>
    public void Renew(bool levelCompleted, bool initial)
    {
        if (initial)
            (Interactable, isCelebrating) = (true, false);

        var count = countInLevel();
        ShowCount(count);
        if (levelCompleted)
        {
            Log.Info(LogTag, $"当前关卡已经完成过/每日挑战模式，找到奖励单词数量:{count}");
            return;
        }

        var (found, stage) = (Counters.CurrentBounsWordsCount, Counters.CurrentBounsStage);
        RenewProgress(found);
        Log.Info(LogTag, $"找到奖励单词总次数:{Counters.FoundBounsWordsTimes},阶段:{stage},目标数量:{Goal},当前数量:{found}");
    }

    public void SetHeaderStatus(bool completed)
    {
        progressRing.SetShown(!completed);
        BonusWordsListContainer.ShowProgress(!completed);
    }

    /// <summary>Counts a new bonus word. Run it with <see cref="Routines.Start"/>, so that it outlives the view.</summary>
    public IEnumerator<Wait> FoundBonusWord(bool levelCompleted)
    {
        SetActive(true, true);

        // Counted at once and shown when the word lands, so that closing the game in between loses nothing.
        var reward = levelCompleted ? null : Count();
        yield return Wait.Seconds(FlightSeconds);
        if (reward is not null)
        {
            yield return Wait.For(CompleteStage(reward));
            yield break;
        }

        Renew(levelCompleted, false);
        if (!isCelebrating && pulse is not { IsActive: true })
            Pulse();
    }

    /// <summary>
    /// Opens the list. Pressed again while the list is open, the button leaves it open for its owner to relock. From
    /// then until the opening or the close has ended, the button takes no press, which would open the list again.
    /// </summary>
    public void Show(IReadOnlyList<string> words, bool levelCompleted)
    {
        Interactable = false;
        if (BonusWordsListContainer.IsOpen)
        {
            AfterHide?.Invoke();
            return;
        }

        Renew(levelCompleted, false);
        BonusWordsListContainer.ShowAnim(words);

        // In front of the list's shade, which would otherwise take the press and close the list.
        Node.SortingOrder = BonusWordsListContainer.Node.SortingOrder + 1;
    }

    public void Hide()
    {
        Node.SortingOrder = null;
        AfterHide?.Invoke();
    }

    public void Shake()
    {
        StopRoutine(shaking);
        shaking = StartRoutine(ShakeSteps());
    }

    public void SetParticleDown() => bonusWordCompleteParticle.SetShown(false);

    protected override void BuildLayout()
    {
        base.BuildLayout();
        Face.Content.Add(
            new Ring(RingWidth).Colored(Palette.Track).Stretched(8),
            progressRing.Colored(Palette.Teal).Stretched(8),
            currentText.Hidden(),
            cornerGem.On(Anchor.BottomRight, -12, 10).Hidden());
        Add(bonusWordCompleteParticle.Hidden());
    }

    static void Reward(CollectRewardContext reward)
    {
        CommHelper.PlayAudio(ResPath.BonusBurst);
        PopupManager.Instance.Show(PageId.ToolsContainerPopup, reward);
    }

    // A word that lands during the celebration of a stage leaves its ring full.
    void RenewProgress(int found)
    {
        progressRing.Amount = isCelebrating ? 1 : (float)found / Goal;
        BonusWordsListContainer.SetProgress(found, Goal);
    }

    void SetTextFontSize(int count) => currentText.FontSize = count switch { < 10 => 54, < 100 => 42, _ => 30 };

    void Pulse() => pulse = new Sequence(this).Then(this.ScaleTo(PulseScale, PulseSeconds)).Then(this.ScaleTo(1, PulseSeconds));

    /// <summary>With the level's first bonus word, the gem makes way for their number.</summary>
    void ShowCount(int count)
    {
        currentText.Text = $"{count}";
        SetTextFontSize(count);
        Icon.SetShown(count == 0);
        currentText.Node.Active = cornerGem.Node.Active = count > 0;
    }

    /// <returns>The reward, already owed, when the word completes a stage.</returns>
    CollectRewardContext? Count()
    {
        CommHelper.PlayAudio(ResPath.BonusProgress);
        Counters.FoundBounsWordsTimes++;
        var goal = Goal;
        if (++Counters.CurrentBounsWordsCount < goal)
            return null;

        Log.Info(LogTag, $"累计收集了{goal}个奖励单词,现阶段完成,发放奖励");
        (Counters.CurrentBounsWordsCount, Counters.CurrentBounsStage) = (0, Counters.CurrentBounsStage + 1);
        var coins = new RewardEntity
        {
            RewardQuantity = ConfigHelper.Instance.FoundBounsWordsRewardCoins,
            Title = "CollectBounsWords",
            Remark = $"找到{goal}个奖励单词",
        };
        return PendingRewards.Instance.Hold(coins.ToCollect(_ => Node));
    }

    IEnumerator<Wait> CompleteStage(CollectRewardContext reward)
    {
        (isCelebrating, Node.BlocksInput) = (true, false);
        Renew(false, false);
        yield return Wait.Seconds(FullRingPause);
        bonusWordCompleteParticle.SetShown(true);
        new Sequence(this).Then(this.ScaleTo(SwellScale, SwellSeconds, Ease.Linear)).Then(this.ScaleTo(1, BurstSeconds));
        CommHelper.PlayAudio(ResPath.BonusFull);
        yield return Wait.Seconds(RewardDelay);

        (isCelebrating, Node.BlocksInput) = (false, true);
        Renew(false, false);
        Reward(reward);
        yield return Wait.Seconds(GlitterSeconds);
        SetParticleDown();
    }

    IEnumerator<Wait> ShakeSteps()
    {
        // Each move rests as long as it lasted.
        foreach (var x in new[] { 10, -10, 10, -10, 0 })
        {
            yield return Wait.For(Face.MoveXTo(x, ShakeSeconds, Ease.Linear));
            yield return Wait.Seconds(ShakeSeconds);
        }
    }
}
