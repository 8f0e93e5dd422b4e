/*
 * Tests what the game fetches from storage and what it lets in: chains of files, chapters of
 * levels, pictures and the word dictionary. A scripted server answers the requests; Connect makes
 * the storage ready, Settle lets the work under way finish, and then files, requests and events
 * are compared. Refusal is the common theme: an answer counts only when the whole of it can be
 * used, and otherwise the copy that was there goes on serving. The dictionary tests start the load
 * with a first lookup, which gives null, and ask again after Settle.
 */
using Lexora.Platform;

namespace Quillory.Tests;

public class DownloadTests : OnlineTest
{
    const string Cat = """{"Word":"CAT","Definations":["a pet"]}""";
    const string Invalid = "<FF>";

    /// <summary>
    /// This is read before any test points the static assets folder elsewhere, so that Dispose can
    /// put it back for the tests that follow.
    /// </summary>
    readonly string shippedAssets = Host.AssetsFolder;

    static string DictionaryFile => Path.Combine(Host.DataFolder, "Dictionary.json");

    public override void Dispose()
    {
        Host.AssetsFolder = shippedAssets;
        base.Dispose();
    }

    [Theory]
    [InlineData(404, "a c", 0)]
    [InlineData(500, "a", 1)]
    public void AChainSkipsAMissingFileAndStopsAtAnyOtherFailure(int secondStatus, string saved, int events)
    {
        Server.Answer = request => (request.Target.EndsWith("/b") ? secondStatus : 200, "bytes");
        Connect();
        var folder = Directory.CreateDirectory(ResPath.DownloadImagePath).FullName;
        var completions = 0;

        // The second path leads out of the picture folder and must leave no file. A 404 for b is
        // passed over and c still arrives, while a 500 ends the chain before c; the completion
        // runs once in both cases.
        CommHelper.DwonLoadFiles("Pictures", [folder + "a", folder + "../save", folder + "b", folder + "c"],
            0, default, () => completions++);
        Settle();

        Assert.Equal(saved, string.Join(' ', Directory.GetFiles(folder).Select(Path.GetFileName).Order()));
        Assert.Equal((1, events), (completions, Events.Count));
        Assert.False(File.Exists(Path.Combine(Host.DataFolder, "save")));
    }

    /// <summary>
    /// A cancelled request gives 0 even with status 404. For an unknown error the status 404 gives
    /// -1, the message about a missing object gives -2, and other failures here give 100.
    /// </summary>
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
        // One line without an equals sign makes the whole text invalid, while the blank line above
        // does no harm.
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
        // Chapters 1 and 2 are already there, so the first request is for chapter 3 and 18
        // requests end at chapter 20.
        var folder = Directory.CreateDirectory(ResPath.DownLoadLevelDataPath + "Cross/Normal/").FullName;
        File.WriteAllText(folder + "Word_1.json", "[]");
        File.WriteAllText(folder + "Word_2.json", "[]");

        Cache.Initial();
        // Time runs before the storage is connected as well as after, so checks that come too
        // early must not use up the later ones.
        Stage.RunFor(55);
        Connect();
        Stage.RunFor(80);
        Settle();

        Assert.Equal(Enumerable.Range(3, downloads).Select(n => $"/storage/lexora/LevelData/Word_{n}.json"),
            Server.Asked("/storage").Select(request => request.Target));
        // The line counted here announces the check for missing level data. A player who has
        // passed 1799 levels gets no check, while one at 1800 does, even if nothing is then
        // fetched.
        Assert.Equal(passed == 1799 ? 0 : 4, Logged.Count(line => line.Contains("开始检查是否需要下载关卡数据")));
    }

    /// <summary>
    /// All chapters get the same answer, so either 20 files are kept or none. The refused ones hold
    /// a word that TAC cannot spell, no JSON, a field of the wrong type, a byte that is not UTF-8,
    /// or a field given twice.
    /// </summary>
    [Theory]
    [InlineData("""[{"a":"A","l":[{"m":1,"n":1,"o":3,"q":"TAC","r":[{"c":"CAT"}]}]}]""", 20)]
    [InlineData("""[{"a":"A","l":[{"m":1,"n":1,"o":4,"q":"TAC","r":[{"c":"ZZZZ"}]}]}]""", 0)]
    [InlineData("<html>", 0)]
    [InlineData("""[{"a":"A","l":[{"m":"1","n":1,"o":3,"q":"TAC","r":[{"c":"CAT"}]}]}]""", 0)]
    [InlineData("""[{"a":"A","l":[{"m":1,"n":1,"o":3,"q":"TAC","r":[{"c":"CAT","f":"0"}]}]}]""", 0)]
    [InlineData("""[{"a":"A<FF>","l":[{"m":1,"n":1,"o":3,"q":"TAC","r":[{"c":"CAT"}]}]}]""", 0)]
    [InlineData("""[{"a":"A","l":[{"m":1,"n":1,"o":3,"q":"TAC","r":[{"c":"CAT"}],"o":"3"}]}]""", 0)]
    public void ADownloadedChapterIsKeptOnlyWhenItsLevelsCanBePlayed(string answer, int kept)
    {
        Config.DownLoadLevelFileInApp = true;
        // The answer goes out as Base64 after a marker, so that bytes which are not valid text
        // reach the game unchanged.
        Server.Answer = _ => (200, ScriptedServer.BytesPrefix + Convert.ToBase64String(Bytes(answer)));
        Connect();

        Assert.True(CommHelper.CheckLevelData(default, null));
        Settle();

        Assert.Equal(20, Server.Asked("/storage").Count);
        Assert.Equal(kept, Directory.GetFiles(ResPath.DownLoadLevelDataPath + "Cross/Normal/", "*.json").Length);
    }

    /// <summary>A chapter cut short is refused at the start, moved aside and so fetched again; the good copy then serves.</summary>
    [Fact]
    public void AChapterThatIsRefusedAtTheStartIsFetchedAgain()
    {
        Config.DownLoadLevelFileInApp = true;
        var chapter = File.ReadAllText(Path.Combine(shippedAssets, "LevelFiles/Cross/Normal/Word_1.json"));
        var path = Path.Combine(Directory.CreateDirectory(ResPath.DownLoadLevelDataPath + "Cross/Normal/").FullName, "Word_1.json");
        // Half a chapter stands for a download that was cut short.
        File.WriteAllText(path, chapter[..(chapter.Length / 2)]);
        Server.Answer = request => request.Target.EndsWith("/Word_1.json") ? (200, chapter) : (404, "");
        Connect();

        // The read still succeeds without the broken chapter, but it reports the file and moves it
        // aside. With its place empty, the check below sees the chapter as missing and fetches it.
        Assert.NotNull(CrossGameNormalHandler.Instance.ReadLevelFiles());
        Assert.Contains("Word_1", Reports.Dequeue());
        Assert.True(File.Exists(RefusedFiles.PathFor(path)));
        Assert.True(CommHelper.CheckLevelData(default, null));
        Settle();

        Assert.Equal(chapter, File.ReadAllText(path));
        // Single demands that exactly one file has the chapter's text, so a second copy under
        // another name would fail too.
        Assert.Equal("Word_1", Assert.Single(CrossGameNormalHandler.Instance.ReadLevelFiles()!, file => file.Value == chapter).Key);
    }

    [Theory]
    [InlineData(true, "new")]
    [InlineData(false, "old")]
    public void ADownloadedPictureReplacesTheOldOneOnlyWhenItIsAPicture(bool isPicture, string kept)
    {
        // Two shades give two valid pictures with different bytes, so the file shows which one was
        // kept.
        var (old, fresh) = (Picture(1), Picture(2));
        var file = Path.Combine(Directory.CreateDirectory(ResPath.DownloadImagePath).FullName, "gift.png");
        File.WriteAllBytes(file, old);
        Server.Answer = _ => (200, isPicture ? ScriptedServer.BytesPrefix + Convert.ToBase64String(fresh) : "<html>");
        Connect();

        // The last argument is the test that a download must pass before it replaces the old file.
        CommHelper.DwonLoadFiles("Gifts", [file], 0, default, null, CacheHelper.IsPicture);
        Settle();

        Assert.Equal(kept == "new" ? fresh : old, File.ReadAllBytes(file));
    }

    [Fact]
    public void ADownloadServesOnlyWhenEveryLineIsAnEntry()
    {
        ShipDictionary(null);
        // The blank line is allowed, and of two entries for the same word the later one counts.
        Server.Answer = _ => (200, $$"""
            {"Word":"CAT","Definations":["replaced"]}

            {{Cat}}
            """);
        Connect();

        Assert.Null(Cache.GetWordDefination("CAT"));
        Settle();

        Assert.Equal(["a pet"], Cache.GetWordDefination("CAT")!.Definations);
        // The lookup heeds upper and lower case: cat is not found, and the answer carries the word
        // without definitions, not null.
        Assert.True(Cache.GetWordDefination("cat") is { Word: "cat", Definations: null });
        Assert.True(File.Exists(DictionaryFile));
    }

    /// <summary>Whatever the data folder holds or the storage answers, a good copy goes on serving, and nothing is reported.</summary>
    [Theory]
    [InlineData(null, false, 200, Cat, "shipped", null)]
    [InlineData(null, true, 404, "", "shipped", null)]
    [InlineData(null, true, 500, "", "shipped", null)]
    [InlineData(null, true, 200, "", "shipped", null)]
    [InlineData(null, true, 200, "<html>", "shipped", null)]
    [InlineData(null, true, 200, Cat + "\n{\"Word\":oops}", "shipped", null)]
    [InlineData(null, true, 200, Cat + "\n{\"Definations\":[\"no word\"]}", "shipped", null)]
    [InlineData(null, true, 200, Cat + "\n{\"Word\":\"DO", "shipped", null)]
    [InlineData("", true, 200, Cat, "a pet", Cat)]
    [InlineData("\0garbage", true, 404, "", "shipped", null)]
    [InlineData(Cat + "\n{\"Word\":\"DO", true, 200, "<html>", "shipped", null)]
    [InlineData(Cat, true, 200, Cat, "a pet", Cat)]
    public void TheShippedDictionaryServesUntilAWholeDownloadTakesOver(
        string? kept, bool sdkReady, int status, string answer, string definition, string? keptAfter)
    {
        ShipDictionary("""{"Word":"CAT","Definations":["shipped"]}""");
        if (kept is not null)
            File.WriteAllText(DictionaryFile, kept);
        Server.Answer = _ => (status, answer);
        if (sdkReady)
            Connect();

        // This lookup only starts the load, so it gives null even when a shipped copy is at hand.
        Assert.Null(Cache.GetWordDefination("CAT"));
        Settle();

        Assert.Equal([definition], Cache.GetWordDefination("CAT")?.Definations ?? []);
        // A kept copy that cannot be read is gone afterwards unless a good download has taken its
        // place.
        Assert.Equal(keptAfter, File.Exists(DictionaryFile) ? File.ReadAllText(DictionaryFile) : null);
        // A good kept copy needs no request, and without a connection none can be made. In the
        // other cases there is exactly one.
        Assert.Equal(kept == Cat ? 0 : sdkReady ? 1 : 0, Server.Asked("/storage").Count);
    }

    /// <summary>Lines that have the shape of an entry, but a field of another type or out of range.</summary>
    public static TheoryData<string> MistypedLines =>
    [
        """{"Word":123,"Definations":["x"]}""",
        """{"Word":"READ","Definations":null}""",
        """{"Word":"","Definations":["x"]}""",
        """{"Word":"DARE","Definations":[]}""",
        """{"Word":"DA<FF>RE","Definations":["x"]}""",
        """{"Word":"DARE","Definations":["x"],"Word":5}""",
        """{"Word":"DARE","Definations":["x",7]}""",
        """{"Word":"DARE","Definations":"x"}""",
        """{"Word":"DARE","Definations":["  "]}""",
        """{"Word":["DARE"],"Definations":["x"]}""",
        """{"Word":"dare","Definations":["x"]}""",
        """{"Word":"DARE","Definations":[{"text":"x"}]}""",
    ];

    [Theory]
    [MemberData(nameof(MistypedLines))]
    public void ADownloadWithALineOfTheWrongTypesNeverTakesOver(string line)
    {
        ShipDictionary("""{"Word":"CAT","Definations":["shipped"]}""");
        // The first line is good, so a refusal shows that one bad line is enough to turn down the
        // whole download.
        Server.Answer = _ => (200, ScriptedServer.BytesPrefix + Convert.ToBase64String(Bytes(Cat + "\n" + line)));
        Connect();

        Assert.Null(Cache.GetWordDefination("CAT"));
        Settle();

        Assert.Equal(["shipped"], Cache.GetWordDefination("CAT")!.Definations);
        Assert.False(File.Exists(DictionaryFile));
    }

    [Theory]
    [MemberData(nameof(MistypedLines))]
    public void AKeptCopyWithALineOfTheWrongTypesIsSetAsideForAGoodDownload(string line)
    {
        ShipDictionary("""{"Word":"CAT","Definations":["shipped"]}""");
        File.WriteAllBytes(DictionaryFile, Bytes(Cat + "\n" + line));
        Server.Answer = _ => (200, """{"Word":"CAT","Definations":["put right"]}""");
        Connect();

        Assert.Null(Cache.GetWordDefination("CAT"));
        Settle();

        Assert.Equal(["put right"], Cache.GetWordDefination("CAT")!.Definations);
        // The refused copy is moved and not deleted, with its bytes unchanged.
        Assert.Equal(Bytes(Cat + "\n" + line), File.ReadAllBytes(Path.Combine(Host.DataFolder, "Refused", "Dictionary.json")));
    }

    [Theory]
    [InlineData(false, 200)]
    [InlineData(true, 404)]
    [InlineData(true, 200)]
    public void WithoutAShippedCopyAFailedDownloadIsAnErrorUntilItIsAskedForAgain(bool sdkReady, int status)
    {
        ShipDictionary(null);
        Server.Answer = _ => (status, "<html>");
        if (sdkReady)
            Connect();

        // Three lookups lead to one request at most, since a failed load is not tried again by
        // looking up another word.
        for (var lookup = 0; lookup < 3; lookup++)
        {
            Assert.Null(Cache.GetWordDefination("CAT"));
            Settle();
        }
        Assert.Equal((LoadingStatus.Error, sdkReady ? 1 : 0), (Cache.LoadWordDictionaryStatus, Server.Asked("/storage").Count));
        Assert.False(File.Exists(DictionaryFile));

        Server.Answer = _ => (200, Cat);
        Connect();
        // Only this direct call starts a new load after an error.
        Cache.LoadWordDictionary();
        Settle();
        Assert.NotNull(Cache.GetWordDefination("CAT")?.Definations);
    }

    /// <summary>
    /// The names are those of files the game itself keeps in its data folder, the last one by way
    /// of the parent folder.
    /// </summary>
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

        // The good answer must not be written over the file, yet the load still has to complete.
        Assert.Equal("precious", File.ReadAllText(file));
        Assert.Equal(LoadingStatus.LoadCompleted, Cache.LoadWordDictionaryStatus);
    }

    /// <summary>Assets of their own, which hold this dictionary or none.</summary>
    void ShipDictionary(string? content)
    {
        Host.AssetsFolder = Path.Combine(Folder.FullName, "assets");
        var file = Path.Combine(Host.AssetsFolder, "Storage", "WordDictionary", "Dictionary.json");
        // The folder is made even without a dictionary, so only the file itself is missing.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        if (content is not null)
            File.WriteAllText(file, content);
    }

    /// <summary>UTF-8, but for each <see cref="Invalid"/>, which stands for a byte that no UTF-8 text holds.</summary>
    static byte[] Bytes(string text) =>
        [.. text.Split(Invalid).Select(System.Text.Encoding.UTF8.GetBytes).Aggregate((left, right) => [.. left, 0xFF, .. right])];

    /// <summary>A small picture of one colour.</summary>
    static byte[] Picture(byte shade)
    {
        // Sixteen pixels are enough for a real PNG that the picture check can decode.
        using var bitmap = new SkiaSharp.SKBitmap(4, 4);
        bitmap.Erase(new SkiaSharp.SKColor(shade, shade, shade));
        return bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100).ToArray();
    }
}
