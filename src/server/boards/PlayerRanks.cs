namespace Lexora.Server;

/// <summary>
/// What the boards order by, kept in indexed columns beside the player records and brought up to date in the
/// transaction that writes a record, so that a board reads its rows instead of every record.
/// </summary>
/// <param name="warn">Told of each record that is left off the boards because it does not read.</param>
sealed class PlayerRanks(Store store, JsonTree tree, WeeklyScores weekly, Action<string> warn)
{
    // Raised when what this table holds, or how it is filled, changes; an older table is then filled again. The second
    // came with the triggers that name changed records: before them, another program's writes went unnoticed.
    const int Version = 2;

    // The keys of the player records: what follows "UserInfo/" up to a slash.
    const string RecordKeys =
        "SELECT DISTINCT substr(path, length($1) + 2, instr(substr(path, length($1) + 2) || '/', '/') - 1) FROM nodes"
        + " WHERE path > $1 || '/' AND path < $1 || '0'";

    // A record is written again and again by its game, and read again at every filling of the boards.
    readonly Warnings unreadableRecords = new(warn);

    public bool Any() => store.Query("SELECT 1 FROM ranks LIMIT 1", _ => true).Count > 0;

    /// <summary>The keys of every player record.</summary>
    public List<string> Players() => store.Query("SELECT player FROM ranks", row => row.GetString(0));

    /// <summary>
    /// Fills the table from the records when it is older than this server, or empty while there are records. Answers
    /// whether it did.
    /// </summary>
    public bool FillWhenOutOfDate()
    {
        var filled = false;
        store.Atomically(() =>
        {
            var version = store.Query("PRAGMA user_version", row => row.GetInt32(0))[0];
            if (version >= Version && (Any() || !AnyRecord()))
                return;
            FillAgain();
            filled = true;
        });
        return filled;
    }

    /// <summary>Fills the table from the records, whatever it held.</summary>
    public void FillAgain() => store.Atomically(() =>
    {
        var keys = store.Query(RecordKeys, row => row.GetString(0), GameDatabase.Players);
        store.Execute("DELETE FROM ranks");
        store.Execute("DELETE FROM changed_players");
        foreach (var gone in weekly.Players().Except(keys))
            weekly.Forget(gone);
        Refresh(keys);
        store.Execute($"PRAGMA user_version = {Version}");
    });

    bool AnyRecord() => store.Query(
        "SELECT 1 FROM nodes WHERE path > $1 || '/' AND path < $1 || '0' LIMIT 1", _ => true, GameDatabase.Players).Count > 0;

    /// <summary>The players whose records changed since this was last asked, by this server or another program.</summary>
    public List<string> TakeChanged()
    {
        var changed = store.Query("SELECT player FROM changed_players", row => row.GetString(0));
        if (changed.Count > 0)
            store.Execute("DELETE FROM changed_players");
        return changed;
    }

    /// <summary>Whether another program changed a record that the table does not follow yet. Reads only.</summary>
    public bool AnyChanged() => store.Query("SELECT 1 FROM changed_players LIMIT 1", _ => true).Count > 0;

    /// <summary>Those of the players whose rows show the gain of a week other than this one, or none.</summary>
    public List<string> OfAnotherWeek(IEnumerable<string> players, int week) => store.Query(
        "SELECT player FROM ranks WHERE player IN (SELECT value FROM json_each($1)) AND week IS NOT $2",
        row => row.GetString(0), JsonSerializer.Serialize(players), week);

    /// <summary>Follows the players' records as they now stand. Runs within the write that changed them.</summary>
    public void Refresh(IEnumerable<string> players) => Update(players, followWeeks: false);

    /// <summary>
    /// Follows the records, and their weeks: a record without a score has no week start, so that one made anew gains
    /// only from its new score.
    /// </summary>
    public void Follow(IEnumerable<string> players) => Update(players, followWeeks: true);

    /// <summary>
    /// The player's record, unless a value in it does not read: the record is then left off the boards, with its week's
    /// start kept, until it is written again, and named in a warning once until what does not read changes or is mended.
    /// </summary>
    bool TryRead(string player, out JsonNode? record)
    {
        var unreadable = new List<string>();
        record = tree.Read([GameDatabase.Players, player], unreadable);
        unreadableRecords.About(player, unreadable.Count == 0 ? null
            : $"{string.Join(", ", unreadable)}: not JSON, or a value with children below it. The record of {player} is left off "
                + "the boards until it reads.");
        return unreadable.Count == 0;
    }

    void Update(IEnumerable<string> players, bool followWeeks)
    {
        var devices = new HashSet<string>();
        foreach (var player in players)
        {
            devices.UnionWith(store.Query("SELECT device FROM ranks WHERE player = $1 AND device IS NOT NULL",
                row => row.GetString(0), player));
            store.Execute("DELETE FROM ranks WHERE player = $1", player);
            if (!TryRead(player, out var record))
                continue;
            if (followWeeks)
                FollowWeek(player, record);
            if (record != null)
                devices.UnionWith(Insert(player, record));
        }
        // Signing in moves a player to a new record; the one left behind on that device would rank them twice.
        foreach (var device in devices)
        {
            store.Execute("""
                UPDATE ranks SET hidden = NOT signed_in AND EXISTS (SELECT 1 FROM ranks AS other WHERE other.device = $1 AND other.signed_in)
                WHERE device = $1
                """, device);
        }
    }

    void FollowWeek(string player, JsonNode? record)
    {
        if (record.Count(GameDatabase.Score) is { } score)
            weekly.NoteStart(player, score);
        else
            weekly.Forget(player);
    }

    IEnumerable<string> Insert(string player, JsonNode record)
    {
        var score = record.Count(GameDatabase.Score) ?? 0;
        var start = weekly.StartOf(player);
        // Only a gain that the weekly board can show is kept, so that its index holds no other.
        var gain = score - start;
        if (gain is not (> 0 and <= int.MaxValue))
            gain = null;
        var device = record.Text("DeviceId") is { Length: > 0 } named ? named : null;
        store.Execute("INSERT INTO ranks VALUES ($1, $2, $3, $4, $5, $6, 0, $7, $8, $9, $10, $11)",
            player, score, start == null ? null : weekly.Week, gain, device, record.Count("AccountType") > 0,
            record.Count("AccountType") ?? 0, record.Text("Name"), record.Text("HeadImage"),
            record.Count("PassedLevel") ?? 0, record.Count("Coins") ?? 0);
        return device == null ? [] : [device];
    }
}
