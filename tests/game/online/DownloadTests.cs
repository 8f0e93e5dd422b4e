using Lexora.Platform;

namespace Quillory.Tests;

public class DownloadTests : OnlineTest
{
    const string Cat = """{"Word":"CAT","Definations":["a pet"]}""";

    static string DictionaryFile => Path.Combine(Host.DataFolder, "Dictionary.json");

    [Theory]
    [InlineData(404, "a c", 0)]
    [InlineData(500, "a", 1)]
    public void AChainSkipsAMissingFileAndStopsAtAnyOtherFailure(int secondStatus, string saved, int events)
    {
        Server.Answer = request => (request.Target.EndsWith("/b") ? secondStatus : 200, "bytes");
        Connect();
        var folder = Directory.CreateDirectory(ResPath.DownloadImagePath).FullName;
        var completions = 0;

        CommHelper.DwonLoadFiles("Pictures", [folder + "a", folder + "../save", folder + "b", folder + "c"],
            0, default, () => completions++);
        Settle();

        Assert.Equal(saved, string.Join(' ', Directory.GetFiles(folder).Select(Path.GetFileName).Order()));
        Assert.Equal((1, events), (completions, Events.Count));
        Assert.False(File.Exists(Path.Combine(Host.DataFolder, "save")));
    }

    [Theory]
    [InlineData(StorageException.ObjectNotFound, 0, "", -1)]
    [InlineData(StorageException.Cancelled, 404, "", 0)]
    [InlineData(StorageException.Unknown, 404, "", -1)]
    [InlineData(StorageException.Unknown, 0, "Object does not exist at location.", -2)]
    [InlineData(StorageException.Unknown, 500, "", 100)]
    public void StorageErrorsBecomeDownloadCodes(int error, int status, string message, int code) =>
        Assert.Equal(code, FireBaseHelper.CodeOf(new StorageException(message, error, status)));

    [Fact]
    public void MetadataLinesSetFieldsAndCustomEntries()
    {
        var change = MetadataText.Parse("ContentType=image/png\n\na=b=c\nName=own")!;
        var lines = MetadataText.Format(new StorageMetadata(change) { Name = "file", Path = "/file" }, onlyChangeable: false).Split('\n');

        Assert.Equal(["ContentType=image/png", "Path=/file", "Name=own"], [lines[0], .. lines[5..7]]);
        Assert.Null(MetadataText.Parse("no pair"));
    }

    [Theory]
    [InlineData(1799, false, 0)]
    [InlineData(1800, false, 0)]
    [InlineData(0, true, 18)]
    public void TheLevelCheckFetchesOnlyMissingChaptersOnceTheSdkIsReady(int passed, bool inApp, int downloads)
    {
        (Player.PassedLevel, Player.OpenGameTimes, Config.DownLoadLevelFileInApp) = (passed, 2, inApp);
        Staged(new GameController());
        var folder = Directory.CreateDirectory(ResPath.DownLoadLevelDataPath + "Cross/Normal/").FullName;
        File.WriteAllText(folder + "Word_1.json", "[]");
        File.WriteAllText(folder + "Word_2.json", "[]");

        Cache.Initial();
        Stage.RunFor(55);
        Connect();
        Stage.RunFor(80);
        Settle();

        Assert.Equal(Enumerable.Range(3, downloads).Select(n => $"/storage/lexora/LevelData/Word_{n}.json"),
            Server.Asked("/storage").Select(request => request.Target));
        Assert.Equal(passed == 1799 ? 0 : 4, Logged.Count(line => line.Contains("开始检查是否需要下载关卡数据")));
    }

    [Fact]
    public void TheDictionaryIsDownloadedOnFirstNeedAndItsBadLinesAreSkipped()
    {
        Server.Answer = _ => (200, $$"""
            {"Word":"CAT","Definations":["replaced"]}
            {"Word":oops}

            {"Definations":["no word"]}
            {{Cat}}
            """);
        Connect();

        Assert.Null(Cache.GetWordDefination("CAT"));
        Settle();

        Assert.Equal(["a pet"], Cache.GetWordDefination("CAT")!.Definations);
        Assert.True(Cache.GetWordDefination("cat") is { Word: "cat", Definations: null });
        Assert.True(File.Exists(DictionaryFile));
    }

    [Theory]
    [InlineData(false, 200)]
    [InlineData(true, 404)]
    [InlineData(true, 500)]
    [InlineData(true, 200)]
    public void ADictionaryThatCannotBeHadIsAnErrorUntilItIsAskedForAgain(bool sdkReady, int status)
    {
        Server.Answer = _ => (status, "<html>");
        if (sdkReady)
            Connect();

        for (var lookup = 0; lookup < 3; lookup++)
        {
            Assert.Null(Cache.GetWordDefination("CAT"));
            Settle();
        }
        Assert.Equal((LoadingStatus.Error, sdkReady ? 1 : 0), (Cache.LoadWordDictionaryStatus, Server.Asked("/storage").Count));
        Assert.False(File.Exists(DictionaryFile));
        Reports.Clear();

        Server.Answer = _ => (200, Cat);
        Connect();
        Cache.LoadWordDictionary();
        Settle();
        Assert.NotNull(Cache.GetWordDefination("CAT")?.Definations);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("\0garbage", true)]
    [InlineData(Cat + "\n{\"Word\":\"DO", false)]
    public void ADamagedDictionaryIsReplacedNowAndATruncatedOneInTheNextRun(string content, bool replaced)
    {
        File.WriteAllText(DictionaryFile, content);
        Server.Answer = _ => (200, Cat);
        Connect();

        Cache.LoadWordDictionary();
        Settle();

        Assert.NotNull(Cache.GetWordDefination("CAT")?.Definations);
        Assert.Equal(replaced, File.Exists(DictionaryFile));
        Reports.Clear();
    }

    [Theory]
    [InlineData("save")]
    [InlineData("simulated-orders.json")]
    [InlineData("../data/" + Prefs.FileName)]
    public void AConfiguredDictionaryNameCannotReachThePlayersFiles(string name)
    {
        var file = Path.Combine(Host.DataFolder, name);
        File.WriteAllText(file, "precious");
        Config.WordDictionaryFileName = name;
        Server.Answer = _ => (200, Cat);
        Connect();

        Cache.LoadWordDictionary();
        Settle();

        Assert.Equal("precious", File.ReadAllText(file));
        Assert.Equal(LoadingStatus.LoadCompleted, Cache.LoadWordDictionaryStatus);
    }
}
