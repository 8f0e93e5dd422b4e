namespace Lexora.Server;

/// <summary>The JSON tree as the game knows it: stored nodes, plus the leaderboards computed from the player records.</summary>
sealed class GameDatabase
{
    public const string Players = "UserInfo";

    const string Boards = "LeaderBoard";
    const string Thresholds = "NewLeaderBoard";

    readonly Store store;
    readonly TimeProvider clock;
    readonly JsonTree tree;
    readonly WeeklyScores weekly;

    public GameDatabase(Store store, TimeProvider clock)
    {
        this.store = store;
        this.clock = clock;
        tree = new JsonTree(store);
        weekly = new WeeklyScores(store, clock);
    }

    public JsonNode? Get(string[] path) => path switch
    {
        [Boards, "Global" or "Weekly", "Data"] => Board(path[1]).Rows(),
        [Thresholds, "Global" or "Weekly", "Thresholds"] => Board(path[1]).Thresholds(),
        _ => tree.Get(path),
    };

    public void Set(string[] path, JsonNode? value) => Write(path, () => tree.Set(path, value));

    public void Merge(string[] path, JsonObject children) => Write(path, () => tree.Merge(path, children));

    /// <summary>Adds a child under a new key; keys sort by the time they were made.</summary>
    public string Add(string[] path, JsonNode? value)
    {
        var key = Guid.CreateVersion7(clock.GetUtcNow()).ToString("N");
        Set([.. path, key], value);
        return key;
    }

    /// <summary>Appends to a player's inbox, which the game reads as one array.</summary>
    public void AddMessage(string player, JsonObject message) => store.Atomically(() =>
    {
        var path = JsonTree.ParsePath($"SystemMessage/{player}");
        var messages = tree.Get(path) as JsonArray ?? [];
        messages.Add((JsonNode)message);
        tree.Set(path, messages);
    });

    /// <summary>Fills a new database with the sample players. One that has any player is left alone.</summary>
    public void SeedSamples() => store.Atomically(() =>
    {
        if (tree.Get(Players) != null)
            return;
        var joined = clock.GetUtcNow();
        foreach (var sample in SamplePlayer.All)
        {
            joined -= TimeSpan.FromHours(1);
            tree.Set([Players, sample.Key], sample.ToRecord());
            tree.Set(["GroupLeaderboard", "NewUser", "Users", sample.Key], sample.ToGroupMember(joined));
            tree.Set(["GroupLeaderboard", "NewUser", "Data", sample.Key], sample.GroupScore);
        }
    });

    void Write(string[] path, Action change)
    {
        if (path[0] is Boards or Thresholds)
            throw new BadHttpRequestException("The leaderboards are read-only.", StatusCodes.Status403Forbidden);
        store.Atomically(() =>
        {
            // Before the write for a player we know; after it for a new record, whose score was not earned this week.
            NoteWeekStart(path);
            change();
            NoteWeekStart(path);
        });
    }

    void NoteWeekStart(string[] path)
    {
        if (path is [Players, var player, ..] && ScoreOf(player) is { } score)
            weekly.NoteStart(player, score);
    }

    int? ScoreOf(string player) => tree.Get(Players, player).Number<int>("GameScore");

    Leaderboard Board(string name)
    {
        LetSamplesPlay();
        var records = tree.Get(Players) as JsonObject ?? [];
        if (name == "Global")
            return new Leaderboard(records, (_, score) => score);
        var starts = weekly.Starts();
        return new Leaderboard(records, (player, score) => starts.TryGetValue(player, out var start) ? score - start : 0);
    }

    /// <summary>The samples score once a week, or the weekly board would be empty from the second week on.</summary>
    void LetSamplesPlay() => store.Atomically(() =>
    {
        var starts = weekly.Starts();
        foreach (var sample in SamplePlayer.All.Where(sample => !starts.ContainsKey(sample.Key)))
        {
            if (ScoreOf(sample.Key) is { } score)
                Set([Players, sample.Key, "GameScore"], score + sample.WeeklyScore);
        }
    });
}
