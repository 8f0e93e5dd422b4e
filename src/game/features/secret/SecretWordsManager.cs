/*
 * Runs the hunt for a secret word from choice to reward. Initial restores the saved Context, loads
 * the word list and subscribes to level events. OnStartLevel picks a word when there is none,
 * OnFoundLevelWord collects its letters, and Complete marks it as found. ShowCompletedPopup then
 * hands out the reward and frees the place for the next word. Context is the shared state of all
 * these steps and is saved as one JSON text.
 */
namespace Quillory;

/// <summary>Hides a word behind the coming levels of the main game. Each level word that is found gives its letters to it.</summary>
public sealed class SecretWordsManager : SingleInstanceBase<SecretWordsManager>, IAccountSaveable
{
    const string LogTag = nameof(SecretWordsManager);
    const string StartFailure = "初始化秘密单词";
    const int RememberedWords = 30;

    string[] secretWords = [];

    public bool HasStart { get; private set; }

    public SecretWordContext Context { get; private set; } = new();

    public string SaveId => nameof(SecretWordsManager);

    static ConfigHelper Config => ConfigHelper.Instance;

    public void Initial()
    {
        // HasStart stays false when the limit is reached, the list is empty or loading throws, so
        // a later call tries again. Once it is true, this check keeps the event handlers from
        // being registered twice.
        if (HasStart)
        {
            Log.Info(LogTag, "已初始化");
            return;
        }

        try
        {
            SaveManager.Instance.Register(this);
            LoadData();
            if (!HasReachedLimit() && LoadWords())
                Start();
        }
        catch (Exception error)
        {
            EventLog.Instance.ReportException(LogTag, StartFailure, error);
        }
    }

    public void LoadData() => Context = SaveSection.Read<SecretWordContext>(this, nameof(Context), StartFailure) ?? Context;

    /// <summary>
    /// The property's name is the key that LoadData and TakeAccount read, so renaming Context would
    /// leave the saved word unfound.
    /// </summary>
    public Dictionary<string, object?> GetSaveData() => new() { [nameof(Context)] = JSon.Serialize(Context) };

    /// <summary>Another account's word and letters, or a new player's, who has none yet.</summary>
    public void TakeAccount(Dictionary<string, object?>? section) =>
        Context = SaveSection.Read<SecretWordContext>(this, section, nameof(Context), StartFailure) ?? new();

    /// <summary>A completed word is waiting to be shown.</summary>
    public bool CanPopup() => HasStart && Context is { HasWord: true, HasCompleted: true, HasCollectReward: false };

    public void ShowCompletedPopup()
    {
        if (!CanPopup())
            return;

        // The copy must come before CurrentWord is cleared, because the popup closes at once when
        // it gets no word. Clearing it lets OnStartLevel choose the next one.
        var found = Context.Snapshot();
        Log.Info(LogTag, $"已找到秘密单词[{found.CurrentWord}],奖励类型:{found.RewardType},奖励数量:{found.RewardQuantity}");
        (Context.HasCollectReward, Context.CurrentWord) = (true, null);
        PopupManager.Instance.Enqueue(PageId.FoundSecretWordPopup, found, PendingRewards.Instance.Hold(found.CreateReward()));
    }

    /// <summary>Picks a word whose letters all occur from this level on. Without one that fits, nothing changes.</summary>
    public void SelectASecretWord(ActiveLevel level)
    {
        if (HasReachedLimit())
            return;

        var (number, wheel) = (level.CurrentLevelNumber, level.levelData.Letters);
        // The list pattern also turns away an empty window, which comes from a step of zero or
        // less or from levels missing in the dictionary.
        if (WindowFrom(number) is not [_, ..] window)
        {
            Log.Error(LogTag, "获取关卡数据失败");
            return;
        }

        Log.Info(LogTag, $"选择秘密单词,关卡编号:{number},设定步长:{Config.FoundSecretWordMaxStep},当前步长:{window.Count}");
        // The trim comes before the choice, so the 30 newest words are excluded. Begin then puts
        // the chosen word in front, which can make 31 until the next choice.
        Context.LastFoundWords = [.. Context.LastFoundWords.Take(RememberedWords)];
        if (SecretWordChoice.Candidates(secretWords.Except(Context.LastFoundWords), wheel, window) is [_, ..] candidates)
            Begin(SecretWordChoice.Choose(candidates, window, Context.FoundTotalNum, Config.MaxSecretWords));
        else
            Log.Error(LogTag, $"关卡:{number}(字母:{wheel})找不到合适的秘密单词");
    }

    static bool Counts(ActiveLevel level) => level.IsMainGame() && level is { PlayMode: PlayMode.Normal, IsCompleted: false };

    /// <summary>
    /// With a step of 5, level 12 looks at the wheels of levels 12 to 16 in order. Missing levels
    /// are skipped and equal wheels count once, so the window can be shorter than the step.
    /// </summary>
    static List<string> WindowFrom(int levelNumber) =>
    [
        .. Enumerable.Range(levelNumber, Math.Max(0, Config.FoundSecretWordMaxStep))
            .Select(number => GameController.Instance.LevelDictionary.GetValueOrDefault(number)?.Letters).OfType<string>().Distinct(),
    ];

    bool HasReachedLimit()
    {
        // Checked at start-up and again before each choice, as the total grows during play.
        var isReached = Context.FoundTotalNum >= Config.MaxSecretWords;
        if (isReached)
            Log.Info(LogTag, "找到秘密单词达到上限,已停用找秘密单词功能");
        return isReached;
    }

    bool LoadWords()
    {
        Log.Info(LogTag, "正在加载秘密单词库...");
        // A missing list throws and is reported by Initial, while an empty one only returns false;
        // neither starts the feature.
        var list = ResourceHelper.LoadFromResources<TextAsset>(ResPath.SecretFileName)
            ?? throw new FileNotFoundException("The list of secret words is missing.", ResPath.SecretFileName);
        secretWords = [.. list.Text.Split(',', StringSplitOptions.RemoveEmptyEntries).Distinct()];
        Log.Info(LogTag, $"加载了{secretWords.Length}个秘密单词");
        if (secretWords.Length == 0)
            Log.Info(LogTag, "秘密单词词库为空");
        return secretWords.Length > 0;
    }

    void Start()
    {
        EventManager.Instance.RegisterEventHandler(EventId.StartLevel, OnStartLevel);
        EventManager.Instance.RegisterEventHandler(EventId.FoundLevelWord, OnFoundLevelWord);
        // Set before the catch-up call below, so an exception there can't lead to a second
        // registration.
        HasStart = true;
        Log.Info(LogTag, $"秘密单词初始化完成,已找到总数:{Context.FoundTotalNum},当前秘密单词:{Context.CurrentWord},"
            + $"已完成:{Context.HasCompleted},已领取奖励:{Context.HasCollectReward},已找到字母:{string.Join(",", Context.FoundCharacters)}");

        // Start-up gets here a second after the home screen has appeared, and a quick player is in a level by then.
        if (ScreenManager.Instance.CurrentScreenId == PageId.GamePage)
            OnStartLevel([GameController.Instance.GamePlay?.CurrentActiveLevel]);
    }

    void Begin(string word)
    {
        // A word is remembered when it is chosen, not when it is found. Its reward is drawn now
        // too, so it is saved with the word.
        Context.LastFoundWords.Insert(0, word);
        (Context.CurrentWord, Context.CurrentLetters, Context.FoundCharacters) = (word, SecretWordChoice.GetLetters(word), []);
        (Context.HasCompleted, Context.HasCollectReward) = (false, false);
        (Context.RewardType, Context.RewardQuantity) = SecretWordChoice.SelectReward();
        Log.Info(LogTag, $"已选择秘密单词:{word},奖励类型:{Context.RewardType},奖励数量:{Context.RewardQuantity}");
    }

    void OnStartLevel(object?[] args)
    {
        // The type pattern also rejects a null level, which Start passes when no level is active.
        if (args is not [ActiveLevel level, ..] || !Counts(level) || level.CurrentLevelNumber < Config.UnlockFoundSecretWordLevelNum)
            return;
        if (!Context.HasWord)
            SelectASecretWord(level);
        // The word may be chosen on a repeated start, but the hint is queued only on a first one.
        // A completed word still waiting for its popup has no missing letters, so it ends here as
        // well.
        if (level.StartTimes > 1 || !Context.HasWord || Context.MissingLettersIn(level.levelData.Letters) is not [_, ..] letters)
            return;

        Log.Info(LogTag, $"关卡{level.CurrentLevelNumber}包含字母{string.Join(",", letters)}");
        PopupManager.Instance.Enqueue(PageId.TipFindingSecretWordPopup, Context.Snapshot());
    }

    void OnFoundLevelWord(object?[] args)
    {
        if (args is not [string word, ActiveLevel level, ..] || !Counts(level) || !Context.HasWord)
            return;
        if (Context.MissingLettersIn(word) is not [_, ..] letters)
            return;

        Log.Info(LogTag, $"关卡{level.CurrentLevelNumber}找到字母:{string.Join(",", letters)}");
        Context.FoundCharacters.UnionWith(letters);
        if (Context.FoundCharacters.IsSupersetOf(Context.CurrentLetters))
            Complete();
        Log.Info(LogTag, "提示已找到字母");
        // The snapshot is taken after the union and already contains the new letters, which are
        // passed separately as well.
        PopupManager.Instance.Enqueue(PageId.TipFindingSecretWordPopup, Context.Snapshot(), letters, word);
    }

    void Complete()
    {
        Context.HasCompleted = true;
        // Raised before the event so that it reports the new total. SecretWordChoice uses the
        // total too: from 5 on it stops preferring the quickest words.
        Context.FoundTotalNum++;
        Log.Info(LogTag, $"秘密单词[{Context.CurrentWord}]已找到,总共找到了{Context.FoundTotalNum}个");
        CommHelper.SendEvent(GetType(), EventCategory.Feedback, "FoundSecretWord", $"{Context.FoundTotalNum}",
            $"找到秘密单词[{Context.CurrentWord}]", ("RewardType", Context.RewardType), ("RewardQuantity", Context.RewardQuantity));
    }
}
