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
    readonly PlayerRanks ranks;
    int samplesPlayedInWeek;

    public GameDatabase(Store store, TimeProvider clock)
    {
        this.store = store;
        this.clock = clock;
        tree = new JsonTree(store);
        weekly = new WeeklyScores(store, clock);
        ranks = new PlayerRanks(store, tree, weekly);
        ranks.FillOnce();
    }

    public JsonNode? Get(string[] path) => path switch
    {
        [Boards, "Global" or "Weekly", "Data"] => Board(path[1]).Rows(),
        [Thresholds, "Global" or "Weekly", "Thresholds"] => Board(path[1]).Thresholds(),
        _ => tree.Get(path),
    };

    public void Set(string[] path, JsonNode? value) =>
        Write(path, () => tree.Set(path, value), () => [.. Named(value), .. path is [Players] ? ranks.Players() : []]);

    public void Merge(string[] path, JsonObject children) => Write(path, () => tree.Merge(path, children), () => Named(children));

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
        if (ranks.Any())
            return;
        var joined = clock.GetUtcNow();
        foreach (var sample in SamplePlayer.All)
        {
            joined -= TimeSpan.FromHours(1);
            tree.Set([Players, sample.Key], sample.ToRecord());
            tree.Set(["GroupLeaderboard", "NewUser", "Users", sample.Key], sample.ToGroupMember(joined));
            tree.Set(["GroupLeaderboard", "NewUser", "Data", sample.Key], sample.GroupScore);
        }
        ranks.Refresh(SamplePlayer.All.Select(sample => sample.Key));
    });

    static IEnumerable<string> Named(JsonNode? children) => (children as JsonObject)?.Select(child => child.Key) ?? [];

    /// <param name="players">
    /// The players whose records the change may touch, when it is made at the node of all players; asked before it.
    /// </param>
    void Write(string[] path, Action change, Func<IEnumerable<string>> players)
    {
        if (path[0] is Boards or Thresholds)
            throw new BadHttpRequestException("The leaderboards are read-only.", StatusCodes.Status403Forbidden);
        store.Atomically(() =>
        {
            List<string> touched = path switch
            {
                [Players, var player, ..] => [player],
                [Players] => [.. players().Distinct()],
                _ => [],
            };
            // Before the write for a player we know; after it for a new record, whose score was not earned this week.
            NoteWeekStarts(touched);
            change();
            NoteWeekStarts(touched);
            ranks.Refresh(touched);
        });
    }

    void NoteWeekStarts(List<string> players)
    {
        foreach (var player in players)
        {
            if (ScoreOf(player) is { } score)
                weekly.NoteStart(player, score);
        }
    }

    int? ScoreOf(string player) => tree.Get(Players, player, "GameScore") is JsonValue score && score.TryGetValue(out int points)
        ? points
        : null;

    Leaderboard Board(string name)
    {
        LetSamplesPlay();
        return name == "Global" ? Leaderboard.Global(store) : Leaderboard.Weekly(store, weekly.Week);
    }

    /// <summary>
    /// The samples score once a week, or the weekly board would be empty from the second week on. Once they have,
    /// the other reads of that week need not look.
    /// </summary>
    void LetSamplesPlay()
    {
        var week = weekly.Week;
        if (week == samplesPlayedInWeek)
            return;
        store.Atomically(() =>
        {
            foreach (var sample in SamplePlayer.All.Where(sample => !weekly.HasStarted(sample.Key)))
            {
                if (ScoreOf(sample.Key) is { } score)
                    Set([Players, sample.Key, "GameScore"], score + sample.WeeklyScore);
            }
        });
        samplesPlayedInWeek = week;
    }
}
