namespace Quillory;

public sealed partial class CacheHelper
{
    const float LevelCheckDelay = 30;
    const float LevelCheckInterval = 10;
    const int LevelCheckTries = 10;

    readonly WordDictionaryFile dictionary;

    public IReadOnlyDictionary<string, WordDictionaryEntity> WordDictionary => dictionary.Entries;

    /// <summary>An error lasts until <see cref="LoadWordDictionary()"/> is called again.</summary>
    public LoadingStatus LoadWordDictionaryStatus => dictionary.Status;

    public void Initial()
    {
        if (!UserInfo.Instance.IsFirstTimeOpen)
            StartRoutine(CheckLevelData());
    }

    public IEnumerator<Wait> CheckLevelData()
    {
        yield return Wait.Frame;
        var config = ConfigHelper.Instance;
        if (UserInfo.Instance.PassedLevel < config.DownloadLevelsMinLevel && !config.DownLoadLevelFileInApp)
        {
            Log.Info(LogTag, $"没有达到下载关卡数据条件,最小关卡等级:{config.DownloadLevelsMinLevel}");
            yield break;
        }
        yield return Wait.Seconds(LevelCheckDelay);
        for (var attempt = 0; attempt < LevelCheckTries; attempt++)
        {
            Log.Info(LogTag, "开始检查是否需要下载关卡数据...");
            var isChecked = CommHelper.CheckLevelData(cancellation.Token, null);
            yield return Wait.Seconds(LevelCheckInterval);
            if (isChecked)
                yield break;
        }
        Log.Info(LogTag, "检查是否需要下载关卡数据失败,超出最大重试次数");
    }

    /// <summary>
    /// Null until the dictionary has loaded, which the first call starts. After that, a word that it lacks gets an entry
    /// without definitions.
    /// </summary>
    public WordDictionaryEntity? GetWordDefination(string word)
    {
        if (dictionary.Status == LoadingStatus.LoadCompleted)
            return WordDictionary.GetValueOrDefault(word) ?? new WordDictionaryEntity { Word = word };
        if (dictionary.Status == LoadingStatus.Initial)
            LoadWordDictionary();
        return null;
    }

    /// <summary>Starts loading, or downloading, the dictionary unless it is loaded or on its way.</summary>
    public void LoadWordDictionary() => dictionary.Start();

    public bool LoadWordDictionary(string fileName) => dictionary.Load(fileName);
}
