using Microsoft.Data.Sqlite;

namespace Lexora.Server;

/// <summary>The JSON tree as the game knows it: stored nodes, plus the leaderboards computed from the player records.</summary>
sealed class GameDatabase
{
    public const string Players = "UserInfo";
    public const string Score = "GameScore";

    const string Boards = "LeaderBoard";
    const string Thresholds = "NewLeaderBoard";

    readonly Store store;
    readonly TimeProvider clock;
    readonly JsonTree tree;
    readonly WeeklyScores weekly;
    readonly PlayerRanks ranks;
    readonly Action<string> warn;
    readonly Lock remembering = new();
    readonly Dictionary<string, (int Week, long Version, JsonObject? Bands)> thresholds = [];
    int samplesPlayedInWeek;
    int catchingUp;
    int ranksUnread;

    /// <summary>Brings the boards up to date with records that another program changed while this server was away.</summary>
    /// <param name="warn">Told of each record that another program left unreadable, and of rows of the boards that do not read.</param>
    public GameDatabase(Store store, TimeProvider clock, Action<string> warn)
    {
        this.store = store;
        this.clock = clock;
        this.warn = warn;
        tree = new JsonTree(store);
        weekly = new WeeklyScores(store, clock);
        ranks = new PlayerRanks(store, tree, weekly, warn);
        store.Atomically(() =>
        {
            weekly.TakeOverOlderStarts();
            if (weekly.TakeOverSampleWeeks(SamplePlayer.Keys) is > 0 and var unreadable)
            {
                warn($"The table sample_weeks held {unreadable} weeks that are no whole number; the weeks in which the sample "
                    + "players were paid are taken from their weeks' starts instead.");
            }
            if (!ranks.FillWhenOutOfDate())
                FollowChanged();
        });
    }

    public static bool IsBoard(string[] path) => path[0] is Boards or Thresholds;

    /// <summary>Reads only, also of a board: what a board is due, <see cref="CatchUpSoon"/> brings.</summary>
    public JsonNode? Get(string[] path) => path switch
    {
        [Boards, "Global" or "Weekly", "Data"] => Board(path[1]).Rows(),
        [Thresholds, "Global" or "Weekly", "Thresholds"] => ThresholdsOf(path[1]),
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

    /// <summary>
    /// Appends to a player's inbox, which the game reads as one array. An inbox that another program left as anything
    /// else is not replaced, so that nothing it holds is lost.
    /// </summary>
    public void AddMessage(string player, JsonObject message) => store.Atomically(() =>
    {
        var node = $"SystemMessage/{player}";
        var path = JsonTree.ParsePath(node);
        var messages = tree.Get(path) switch
        {
            null => [],
            JsonArray list => list,
            _ => throw new InvalidDataException(
                $"{node} holds something other than a list of messages; see it with 'show {node}', move or delete it, "
                + "and send the message again."),
        };
        messages.Add((JsonNode)message);
        tree.Set(path, messages);
    });

    /// <summary>
    /// Fills a new database with the sample players, who have not played yet. One that has any player is left alone.
    /// </summary>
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
        ranks.Refresh(SamplePlayer.Keys);
    });

    /// <summary>
    /// The samples score once in each week, or the weekly board would be empty from the second week on. Each week's
    /// points come once, however the clock moves between weeks, and what marks them as paid is committed with them.
    /// </summary>
    public void LetSamplesPlay() => store.Atomically(() =>
    {
        var week = weekly.Week;
        if (week == Volatile.Read(ref samplesPlayedInWeek))
            return;
        store.AfterCommit(() => Volatile.Write(ref samplesPlayedInWeek, week));
        if (weekly.SamplesPlayed())
        {
            // Played in this week before the clock moved to another one; their rows show that other week's gain.
            ranks.Refresh(ranks.OfAnotherWeek(SamplePlayer.Keys, week));
            return;
        }
        weekly.NoteSamplesPlayed();
        foreach (var sample in SamplePlayer.All)
        {
            if (ScoreOf(sample.Key) is not { } score)
                continue;
            weekly.NoteStart(sample.Key, score);
            tree.Set([Players, sample.Key, Score], int.CreateSaturating((long)score + sample.WeeklyScore));
            weekly.RaiseOtherStarts(sample.Key, sample.WeeklyScore);
        }
        ranks.Follow(SamplePlayer.Keys);
    });

    /// <summary>
    /// When a read of a board finds the samples due to play or records changed by another program, a worker brings them
    /// in: the read itself writes nothing, so that it neither waits for a write nor holds one up. Each goes in a
    /// transaction of its own, so that one that fails does not hold the other back.
    /// </summary>
    public void CatchUpSoon(Action<Exception> failed)
    {
        if ((weekly.Week == Volatile.Read(ref samplesPlayedInWeek) && !ranks.AnyChanged() && Volatile.Read(ref ranksUnread) == 0
                && !store.SchemaChanged)
            || Interlocked.Exchange(ref catchingUp, 1) == 1)
            return;
        Task.Run(() =>
        {
            try
            {
                Action[] due = [FillAgainWhenTriggersWereGone, FillAgainWhenUnread, LetSamplesPlay, () => store.Atomically(() => FollowChanged())];
                foreach (var work in due)
                    Reporting(work, failed);
            }
            finally
            {
                Volatile.Write(ref catchingUp, 0);
            }
        });
    }

    /// <summary>
    /// A table of records that another program put in place while the server runs has none of the triggers that note
    /// its changes: they are put back, and the boards filled again from the records.
    /// </summary>
    void FillAgainWhenTriggersWereGone() => store.Atomically(() =>
    {
        if (!store.SchemaChanged || !store.PutBackTriggers())
            return;
        warn(Store.TriggersPutBack);
        ranks.FillAgain();
    });

    /// <summary>
    /// The table that the boards read is the server's own, but a hand edit can leave a value there that a board cannot
    /// show: the boards are then filled again from the records.
    /// </summary>
    void FillAgainWhenUnread()
    {
        if (Volatile.Read(ref ranksUnread) == 0)
            return;
        warn("The table ranks holds a value that a board cannot show; the boards are filled again from the records.");
        ranks.FillAgain();
        Volatile.Write(ref ranksUnread, 0);
    }

    static void Reporting(Action work, Action<Exception> failed)
    {
        try
        {
            work();
        }
        catch (Exception failure)
        {
            failed(failure);
        }
    }

    static IEnumerable<string> Named(JsonNode? children) => (children as JsonObject)?.Select(child => child.Key) ?? [];

    /// <summary>
    /// A client's score that the game cannot reach would rank as one that it can, and the game would read it back
    /// otherwise, so it is refused before anything is written. Such a score that another program or an operator wrote
    /// ranks as the nearest that the game can reach.
    /// </summary>
    public static void RefuseScoresOutOfReach(string[] path, JsonNode? value)
    {
        if (ScoresIn(path, value).Any(score => score.IsOutOfCountRange()))
            throw new BadHttpRequestException($"A {Score} must be a whole number from 0 to {int.MaxValue}.");
    }

    /// <summary>The scores that a write of the value at the path gives to player records.</summary>
    static IEnumerable<JsonNode?> ScoresIn(string[] path, JsonNode? value) => path switch
    {
        [Players] => (value as JsonObject)?.SelectMany(record => ScoresIn([Players, record.Key], record.Value)) ?? [],
        [Players, _] => (value as JsonObject)?.TryGetPropertyValue(Score, out var score) == true ? [score] : [],
        [Players, _, Score] => [value],
        _ => [],
    };

    /// <param name="players">
    /// The players whose records the change may touch, when it is made at the node of all players; asked before it.
    /// </param>
    void Write(string[] path, Action change, Func<IEnumerable<string>> players)
    {
        if (IsBoard(path))
            throw new BadHttpRequestException("The leaderboards are read-only.", StatusCodes.Status403Forbidden);
        store.Atomically(() =>
        {
            FillAgainWhenTriggersWereGone();
            LetSamplesPlay();
            List<string> touched = path switch
            {
                [Players, var player, ..] => [player],
                [Players] => [.. players().Distinct()],
                _ => [],
            };
            // Before the write for a player we know; after it for a new record, whose score was not earned this week.
            var before = touched.ToDictionary(player => player, ScoreOf);
            foreach (var (player, score) in before)
            {
                if (score is { } known)
                    weekly.NoteStart(player, known);
            }
            change();
            foreach (var (player, score) in before)
            {
                if (score is { } old && ScoreOf(player) is { } now && now > old)
                    weekly.Earn(player, old, now - old);
            }
            FollowChanged(touched);
        });
    }

    /// <summary>Brings the boards to the records that changed, in this write or by another program.</summary>
    void FollowChanged(IEnumerable<string>? written = null) => ranks.Follow(ranks.TakeChanged().Union(written ?? []));

    /// <summary>Null also for a score that does not read as JSON, which a count of its text would take for another.</summary>
    int? ScoreOf(string player)
    {
        var unreadable = new List<string>();
        var score = tree.Read([Players, player, Score], unreadable);
        return unreadable.Count == 0 ? score.AsCount() : null;
    }

    /// <summary>
    /// The thresholds walk the whole board, so they are kept until anything is committed or the week changes; the
    /// callers get copies of their own.
    /// </summary>
    JsonObject? ThresholdsOf(string board)
    {
        var (week, version) = (weekly.Week, store.Version);
        lock (remembering)
        {
            if (thresholds.TryGetValue(board, out var kept) && (kept.Week, kept.Version) == (week, version))
                return kept.Bands?.DeepClone().AsObject();
        }
        var bands = Board(board).Thresholds();
        lock (remembering)
            thresholds[board] = (week, version, bands);
        return bands?.DeepClone().AsObject();
    }

    Leaderboard Board(string name) => name == "Global"
        ? Leaderboard.Global(store, RanksUnread)
        : Leaderboard.Weekly(store, RanksUnread, weekly.Week);

    void RanksUnread() => Volatile.Write(ref ranksUnread, 1);
}
