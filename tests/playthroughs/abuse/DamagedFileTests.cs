namespace Lexora.Playthroughs;

[Trait("Category", "Abuse")]
public class DamagedFileTests
{
    const string Save = "save";
    const string Preferences = "prefs.json";
    const string Chapter = "Levels/Cross/Normal/Word_1.json";
    const string Caches = $"conf pd Dictionary.json {Chapter}";
    const string Services = "simulated-orders.json keys/* server/*";

    static readonly string[] Damages = ["truncated", "empty", "garbage", "another shape"];

    /// <summary>The save and the preferences stand in for each other, so only one of them is hit at a time.</summary>
    public static IEnumerable<object[]> Cases => Abuse.IsFull
        ? from files in $"{Save} {Preferences} {Caches} {Services}".Split(' ') from damage in Damages select new[] { files, damage }
        : [[$"{Save} {Caches}", "truncated"], [$"{Preferences} {Caches}", "garbage"]];

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_with_its_progress_and_plays_on(string files, string damage)
    {
        using var game = PlayUntilAllFilesExist(out var before);
        foreach (var file in files.Split(' '))
            Damage(game, file, damage);

        // Reporting the damage is right.
        game.AllowsExceptions = true;
        var after = game.Restart().WaitFor("Home").State();
        Assert.Equal((before.Passed, before.Score, before.Coins), (after.Passed, after.Score, after.Coins));

        game.PlayLevels();
        if (!Services.Contains(files))
            LookUpWords(game);
        Assert.Equal(before.Passed + 1, game.Restart().WaitFor("Home").State().Passed);
    }

    [Fact]
    public void With_the_save_gone_and_the_preferences_cut_short_the_backed_up_numbers_remain()
    {
        using var game = new GameRun("--offline", "--passed", "30", "--coins", "777") { AllowsExceptions = true };
        game.WaitFor("Home").Quit();
        Damage(game, Save, "garbage");
        Damage(game, Preferences, "truncated");

        var state = game.Restart("--offline").WaitFor("Home").State();

        Assert.Equal((30, 777), (state.Passed, state.Coins));
    }

    static GameRun PlayUntilAllFilesExist(out PlayerState state)
    {
        var game = new GameRun("--passed", "2", "--coins", "777");
        File.WriteAllText(Create(game, "server/remote-config.json"), """{ "InitialCoins": 300 }""");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "assets/LevelFiles/Cross/Normal/Word_1.json"), Create(game, Chapter));
        state = LookUpWords(game.PlayLevels()).State();
        return game.Quit();
    }

    static GameRun LookUpWords(GameRun game) => game.PressThroughPopups("DictionaryButton")
        .WaitUntil(view => view.Items.Any(item => item.Text.StartsWith("1.")), "a definition");

    static string Create(GameRun game, string file)
    {
        var path = new FileInfo(Path.Combine(game.DataFolder, file));
        path.Directory?.Create();
        return path.FullName;
    }

    static void Damage(GameRun game, string pattern, string damage)
    {
        var paths = Directory.GetFiles(game.DataFolder, pattern);
        Assert.NotEmpty(paths);
        foreach (var path in paths)
        {
            var bytes = File.ReadAllBytes(path);
            if (damage == "garbage")
                new Random(Abuse.Seed).NextBytes(bytes);
            File.WriteAllBytes(path, damage switch
            {
                "truncated" => bytes[..(bytes.Length / 2)],
                "empty" => [],
                "another shape" => [.. """[null,{"a":[1]}]"""u8],
                _ => bytes,
            });
        }
    }
}
