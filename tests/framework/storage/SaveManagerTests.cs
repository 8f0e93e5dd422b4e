/*
 * Exercises the two copies that SaveManager keeps, an encrypted file and a plain mirror in the
 * preferences, and which one a fresh manager believes when the other is missing, damaged or older.
 * Start plays one run of the game: it makes a manager, then registers and loads each owner, after
 * which Save stores what the owners return. Stored reads a section through a new manager, so its
 * answer does not come from the memory of the one that saved. Problems are checked through
 * Reports.
 */
namespace Nimbro.Tests;

public class SaveManagerTests : FrameworkTest
{
    static string SaveFile => DataFile("save");

    [Fact]
    public void TheFileIsTheEncryptedMirrorAndIsReadOnceInARun()
    {
        var run = Start(new Owner("A", 1), new Owner("None", null));
        run.Save();

        Assert.Equal("""{"A":{"n":1},"None":null}""", Prefs.GetString(SaveManager.MirrorKey));
        Assert.Equal(Prefs.GetString(SaveManager.MirrorKey), FileHelper.ReadBinary(SaveFile, isEncrypt: true));
        Assert.DoesNotContain("None", File.ReadAllText(SaveFile));
        // This manager looked for its save in Start, when there was none, and does not read again
        // after saving.
        Assert.Null(run.LoadSave("A"));

        // With the mirror gone, the value can only come from the file.
        Prefs.DeleteAll();
        Assert.Equal(1, Stored("A"));
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 0)]
    [InlineData("{}", 0)]
    [InlineData("garbage, and no cipher text", 1)]
    public void AUselessFileGivesWayToTheMirror(string? content, int reports)
    {
        Start(new Owner("A", 1)).Save();
        File.Delete(SaveFile);
        if (content is not null)
            File.WriteAllText(SaveFile, content);

        Assert.Equal(1, Stored("A"));
        Assert.Equal(reports, Reports.Count);
    }

    [Fact]
    public void WithBothCopiesDamagedTheGameStartsAfresh()
    {
        File.WriteAllText(SaveFile, "{");
        Prefs.SetString(SaveManager.MirrorKey, "[");

        Start(new Owner("A", 2)).Save();

        // The order of the reports shows the order of the attempts: the file first, then the
        // mirror.
        Assert.Equal(["读取存档数据", "解析PlayerPrefs存档数据"], Reports);
        Assert.Equal(2, Stored("A"));
    }

    [Fact]
    public void ASectionIsCarriedOverUntilItsOwnerHasRegisteredAndReadIt()
    {
        Start(new Owner("A", 1), new Owner("off", 1), new Owner("save_data_grid", 1), new Owner("only read", 1)).Save();

        var run = Start(new Owner("A", 2));
        run.Register(new Owner("save_data_grid", 0));
        run.LoadSave("only read");
        run.Save();
        // "A" takes its new owner's 2. The others keep 1: "off" has no owner, "save_data_grid" is
        // registered but not yet loaded, and "only read" is loaded but not registered.
        Assert.Equal([2, 1, 1, 1], new[] { "A", "off", "save_data_grid", "only read" }.Select(Stored));

        run.LoadSave("save_data_grid");
        run.Save();
        Assert.Equal(0, Stored("save_data_grid"));
    }

    [Fact]
    public void AfterAFailedWriteTheOldFileIsWholeButTheMirrorWins()
    {
        Start(new Owner("A", 1)).Save();
        var oldFile = File.ReadAllBytes(SaveFile);
        // A directory under the temporary file's name makes the write fail before the real file is
        // touched.
        var obstacle = Directory.CreateDirectory(SaveFile + ".tmp");
        var run = Start(new Owner("A", 2));
        var afterSaves = 0;
        run.AfterSave = () => afterSaves++;

        run.Save();

        Assert.Equal([$"保存数据到文件[{SaveFile}]"], Reports);
        Assert.Equal(1, afterSaves);
        Assert.Equal(oldFile, File.ReadAllBytes(SaveFile));
        Host.UseDataFolder(Host.DataFolder);
        // The old file still holds 1, so 2 can only come from the mirror.
        Assert.Equal(2, Stored("A"));

        obstacle.Delete();
        Start(new Owner("A", 3)).Save();
        // Once a file write succeeds the file outranks the mirror again, so this older 2 must lose
        // to 3.
        Prefs.SetString(SaveManager.MirrorKey, """{"A":{"n":2}}""");
        Assert.Equal(3, Stored("A"));
    }

    // The disk refuses the file, the preferences that hold its mirror, or the preferences alone after a save that left
    // the mirror trusted: a mark kept on the disk with an older mirror would outweigh the newer file.
    [Theory]
    [InlineData("save.tmp prefs.json.tmp")]
    [InlineData("then prefs.json.tmp")]
    public void ASaveThatDoesNotReachTheDiskIsNotCalledSavedAndIsTriedAgain(string full)
    {
        // Where the system has no such device, the test ends here without checking anything.
        if (!File.Exists("/dev/full"))
            return;
        var run = Start(new Owner("A", 1));
        var (afterSaves, failures) = (0, 0);
        run.AfterSave = () => afterSaves++;
        run.SaveFailed = () => failures++;
        // The word "then" is a marker and not a file name: it asks for a save with only the file
        // refused first, and is filtered out where names are used.
        if (full.StartsWith("then", StringComparison.Ordinal))
        {
            Fill("save.tmp");
            run.Save();
            File.Delete(DataFile("save.tmp"));
        }
        // The preparing save may have counted here already.
        afterSaves = 0;
        foreach (var name in full.Split(' ').Where(name => name != "then"))
            Fill(name);

        var owner = new Owner("A", 2);
        run.Register(owner);
        run.Save();
        run.Save();
        Frames(60 * 6);

        // Two refused saves and the frames after them raise SaveFailed once, not once per attempt.
        Assert.Equal((0, 1, true), (afterSaves, failures, run.IsFailing));
        foreach (var name in full.Split(' ').Where(name => name != "then"))
            File.Delete(DataFile(name));
        Frames(60 * 6);
        Assert.Equal((1, false), (afterSaves, run.IsFailing));
        Host.UseDataFolder(Host.DataFolder);
        Assert.Equal(2, Stored("A"));

        // A disk that fills again is told of again.
        Fill("save.tmp");
        Fill("prefs.json.tmp");
        run.Save();
        Assert.Equal(2, failures);
    }

    // A write that the kernel refuses for want of room, as on a full disk.
    static void Fill(string name) => File.CreateSymbolicLink(DataFile(name), "/dev/full");

    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, null, 1)]
    public void ARefusedOrEmptySaveWritesNoDocument(bool enabled, int? value, int backups)
    {
        var run = Start(new Owner("A", value));
        run.EnableSave = enabled;
        run.GetDataFun = () => new() { ["Coins"] = "5" };
        // Writes to Reports, so the comparison at the end also proves that AfterSave did not run.
        run.AfterSave = () => Reports.Add("after save");

        run.Save();

        Assert.False(File.Exists(SaveFile) || Prefs.HasKey(SaveManager.MirrorKey));
        // The switched-off save makes no backup either. With saving on, "Coins" is backed up
        // although no document is written, and "absent" adds nothing to the count.
        Assert.Equal(backups, run.LoadImportantData(["Coins", "absent"]).Count);
        Assert.Equal(enabled ? [] : ["禁止保存数据"], Reports);
    }

    static SaveManager Start(params Owner[] owners)
    {
        var run = new SaveManager();
        foreach (var owner in owners)
        {
            run.Register(owner);
            run.LoadSave(owner);
        }
        return run;
    }

    static int Stored(string id) => new SaveManager().LoadSave(id).Parse("n", -1);

    sealed record Owner(string SaveId, int? Value) : ISaveable
    {
        public Dictionary<string, object?>? GetSaveData() => Value is null ? null : new() { ["n"] = Value };
    }
}
