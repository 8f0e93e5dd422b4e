/*
 * Run drives one server through a fixed order of stages, because each figure depends on what the
 * database holds at that moment. The competition and the first players are seeded, MedianRead
 * times the boards, more players are added, and the same boards are timed again. Two rounds of
 * WriteWhileReading follow on the full database, with the server's memory read around them. All
 * requests go through the one ServerProcess, which is stopped when Run ends.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Lexora.Bench;

/// <summary>
/// The back end run alone, with first 10,000 and then 100,000 players seeded through its HTTP interface: how long each
/// board takes to read, how long a write takes while others read boards without pause, and the server's memory.
/// </summary>
static class ServerBench
{
    const int FewPlayers = 10_000, ManyPlayers = 100_000;
    const int PlayersPerRequest = 1_000;
    const int SeedingRequests = 4;
    const int CompetitionMembers = 1_000;
    const int Readers = 4;
    const int ReadsPerBoard = 25, WritesPerRound = 300;
    const double MostReadMs = 20, MostWriteMs = 50, MostGrowth = 0.1, MostReadGrowth = 2;

    // Figures of a server too slow to meet them are still worth printing, so each stops at a budget.
    static readonly TimeSpan ReadBudget = TimeSpan.FromSeconds(5), WriteBudget = TimeSpan.FromSeconds(20);

    /// <summary>
    /// IsFixedSize decides whether a board's growth is checked as well as its read time; the
    /// thresholds are held to the time limit alone. The readers in WriteWhileReading also walk this
    /// list in its order.
    /// </summary>
    static readonly (string Name, string Node, bool IsFixedSize)[] Boards =
    [
        ("global board", "LeaderBoard/Global/Data", true),
        ("weekly board", "LeaderBoard/Weekly/Data", true),
        ("global thresholds", "NewLeaderBoard/Global/Thresholds", false),
        ("weekly thresholds", "NewLeaderBoard/Weekly/Thresholds", false),
        ("group competition", "GroupLeaderboard/NewUser/Users", true),
    ];

    public static void Run(Report report)
    {
        using var server = new ServerProcess();
        var players = new SeededPlayers(server);
        // Seeded once, before either measurement, so the competition board has the same 1,000
        // members in both and its growth shows only the effect of the other players.
        players.AddCompetition(CompetitionMembers).GetAwaiter().GetResult();
        players.Add(FewPlayers, SeedingRequests, PlayersPerRequest).GetAwaiter().GetResult();
        var few = Boards.Select(board => MedianRead(server, board.Node)).ToList();
        var seeded = Stopwatch.StartNew();
        // Add continues from the players already there, so 90,000 more make 100,000 without
        // rewriting the first 10,000.
        players.Add(ManyPlayers - FewPlayers, SeedingRequests, PlayersPerRequest).GetAwaiter().GetResult();
        var seeding = seeded.Elapsed;
        var many = Boards.Select(board => MedianRead(server, board.Node)).ToList();

        report.Heading($"server: boards at {FewPlayers:N0} and {ManyPlayers:N0} players, seeded in {seeding.TotalSeconds:F0} s");
        foreach (var ((name, _, isFixedSize), (small, large)) in Boards.Zip(few.Zip(many)))
        {
            report.Check(name, $"{large:F1} ms, {small:F1} ms at {FewPlayers:N0}", $"{MostReadMs} ms", large < MostReadMs);
            if (isFixedSize)
                report.Check("  its growth", $"{large / small:F1} x", $"{MostReadGrowth} x", large / small <= MostReadGrowth);
        }

        var settled = server.Megabytes;
        var first = WriteWhileReading(server, players);
        var afterFirst = server.Megabytes;
        var second = WriteWhileReading(server, players);
        var afterSecond = server.Megabytes;
        // A fraction, so 200 MB growing to 210 MB gives 0.05. The first round is the baseline,
        // which keeps memory taken up once, when writing starts, out of the figure.
        var growth = afterSecond / afterFirst - 1;
        report.Heading($"server: one-field writes while {Readers} clients read boards without pause");
        foreach (var (round, times) in new[] { ("first round", first), ("second round", second) })
        {
            var p99 = Percentile(times, 0.99);
            // A round that ran out of budget holds fewer than 300 times and misses the target
            // however fast its writes were.
            report.Check($"a write, {round}", $"p99 {p99:F1} ms, median {Percentile(times, 0.5):F1} ms of {times.Count}",
                $"{MostWriteMs} ms", p99 < MostWriteMs && times.Count == WritesPerRound);
        }
        report.Check("memory over the second round", $"{afterFirst:F0} -> {afterSecond:F0} MB ({settled:F0} MB before)",
            $"{MostGrowth:P0}", growth <= MostGrowth);
    }

    /// <summary>The median of reads made one after another, after one that warms up.</summary>
    static double MedianRead(ServerProcess server, string node)
    {
        server.Send(HttpMethod.Get, node).GetAwaiter().GetResult();
        var times = new List<double>();
        var budget = Stopwatch.StartNew();
        // The budget is looked at between reads, so a read begun just before the limit still
        // finishes and counts.
        while (times.Count < ReadsPerBoard && budget.Elapsed < ReadBudget)
            times.Add(server.Send(HttpMethod.Get, node).GetAwaiter().GetResult());
        return Percentile(times, 0.5);
    }

    /// <summary>Writes a player's score, one write after another, while the readers go through the boards.</summary>
    static List<double> WriteWhileReading(ServerProcess server, SeededPlayers players)
    {
        using var stop = new CancellationTokenSource();
        var readers = Enumerable.Range(0, Readers).Select(reader => Task.Run(async () =>
        {
            // Reader 3 goes through boards 3, 4, 0, 1 and so on, so the four readers start on
            // different boards.
            for (var next = reader; !stop.IsCancellationRequested; next++)
                await server.Send(HttpMethod.Get, Boards[next % Boards.Length].Node);
        })).ToList();
        var times = new List<double>();
        var budget = Stopwatch.StartNew();
        try
        {
            // The fixed seed makes both rounds draw the same sequence of scores and players.
            var random = new Random(WritesPerRound);
            while (times.Count < WritesPerRound && budget.Elapsed < WriteBudget)
            {
                var score = new JsonObject { ["GameScore"] = random.Next(1, SeededPlayers.TopScore) };
                times.Add(server.Send(HttpMethod.Patch, $"UserInfo/{players.AnyKey(random)}", score.ToJsonString()).GetAwaiter().GetResult());
            }
        }
        finally
        {
            // The token is only tested between reads, so a read under way is completed. Waiting
            // keeps one round's readers out of the next round and the memory figure, and brings up
            // the error of a reader that failed.
            stop.Cancel();
            Task.WaitAll(readers);
        }
        return times;
    }

    /// <summary>
    /// The index is the share of the count, rounded down: 0.99 of 300 gives index 297, and 0.5 of
    /// 25 gives index 12, the middle one. An empty list gives NaN, which fails every comparison and
    /// so counts as a miss.
    /// </summary>
    static double Percentile(List<double> times, double share)
    {
        var sorted = times.Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted[Math.Min((int)(share * sorted.Count), sorted.Count - 1)];
    }
}
