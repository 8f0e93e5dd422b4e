using System.Diagnostics;

namespace Quillory;

/// <summary>The word library, the music that is playing, and when the store button may show its sale picture.</summary>
public class GameDataHelper : SingleInstanceBase<GameDataHelper>
{
    const string LogTag = nameof(GameDataHelper);
    const int DefaultSaleLevel = 5;
    const int MinSaleLevel = 2;
    const int DefaultSaleOpenings = 10;

    /// <summary>Every valid word, in upper case. Empty until <see cref="LoadWordFile"/> has put the library in place.</summary>
    public WordSet AllWords { get; private set; } = new();

    public string? CurrentBackgroundMusicId { get; set; } = ResPath.HomePageBackgroudMusic;

    /// <summary>The sale picture shows from this passed level on, for up to so many store openings.</summary>
    public (int Level, int OpenStoreTimes) ShowSaleImageConditions { get; private set; } = (DefaultSaleLevel, DefaultSaleOpenings);

    public DateTime Today => CommHelper.Today;

    public void Initial()
    {
        EventManager.Instance.RegisterEventHandler(EventId.GetRemoteConfigSuccess, _ => InitialAboutStoreCondition());
        InitialAboutStoreCondition();
    }

    /// <summary>Reads the library on a worker, since it is large enough to hold up a frame, and then puts it in place.</summary>
    public IEnumerator<Wait> LoadWordFile()
    {
        var watch = Stopwatch.StartNew();
        Log.Info(LogTag, "正在处理词库数据...");
        var reading = Workers.Run(ReadWords);
        yield return Wait.For(reading);

        var (words, failures) = reading.Result;
        foreach (var (name, error) in failures)
            EventLog.Instance.ReportException(LogTag, $"处理词库文件[{name}]", error);
        AllWords = words;
        Log.Info(LogTag, $"处理词库数据完成,共{AllWords.Count}个单词,耗时:{watch.ElapsedMilliseconds}ms");
    }

    public void InitialAboutStoreCondition()
    {
        if (ConfigHelper.Instance.ShowStoreSaleConditions is { Length: > 0 } text)
        {
            var pieces = text.Split(',', StringSplitOptions.RemoveEmptyEntries);
            int Read(int index, int least, int fallback) =>
                int.TryParse(pieces.ElementAtOrDefault(index), out var number) && number >= least ? number : fallback;

            ShowSaleImageConditions = (Read(0, MinSaleLevel, DefaultSaleLevel), Read(1, 0, DefaultSaleOpenings));
        }

        var (level, openings) = ShowSaleImageConditions;
        Log.Info(LogTag, $"[ShowStoreSaleConditions]Level:{level},OpenStoreTimes:{openings}");
    }

    static (WordSet Words, List<(string Name, Exception Error)> Failures) ReadWords()
    {
        List<string> texts = [];
        List<(string, Exception)> failures = [];
        foreach (var name in (ReadOnlySpan<string>)[ResPath.WordLibraryFileName, ResPath.BonusWordsFileName])
        {
            try
            {
                if (Assets.Text(name) is { } text)
                    texts.Add(text);
            }
            catch (Exception error)
            {
                failures.Add((name, error));
            }
        }

        WordSet words = new();
        words.AddLists([.. texts]);
        return (words, failures);
    }
}
