using System.Text.Json.Nodes;

namespace Lexora.Bench;

/// <summary>
/// Made-up players written to a server as games would write them, many to a request. Each is written twice, so that
/// half of them have gained points this week; one in ten has signed in, and one in a hundred has also left an
/// anonymous record behind on the same device.
/// </summary>
sealed class SeededPlayers(ServerProcess server)
{
    public const int TopScore = 200_000;

    const int MostWeeklyGain = 5_000;
    const int SignedInEvery = 10, LeftBehindEvery = 100;

    readonly Random random = new(1);

    public int Count { get; private set; }

    public string AnyKey(Random chooser) => Key(chooser.Next(Count));

    /// <summary>Adds players in batches, a few batches at a time.</summary>
    public async Task Add(int count, int parallel, int perRequest)
    {
        var first = Count;
        var batches = Enumerable.Range(first, count).Chunk(perRequest).Select(Batch).ToList();
        Count += count;
        foreach (var pass in new[] { batches.Select(batch => batch.First), batches.Select(batch => batch.Second) })
        {
            await Parallel.ForEachAsync(pass, new ParallelOptions { MaxDegreeOfParallelism = parallel },
                async (body, _) => await server.Send(HttpMethod.Patch, "UserInfo", body));
        }
    }

    /// <summary>Members of the one competition that all games share, with their points.</summary>
    public async Task AddCompetition(int members)
    {
        var (users, points) = (new JsonObject(), new JsonObject());
        for (var member = 0; member < members; member++)
        {
            var key = $"member-{member:D5}";
            users[key] = new JsonObject
            {
                ["Id"] = key,
                ["Name"] = $"Member {member}",
                ["Image"] = "Inner:Owl",
                ["StartTime"] = "2026-12-27 10:00:00",
            };
            points[key] = random.Next(1, 500);
        }
        await server.Send(HttpMethod.Patch, "GroupLeaderboard/NewUser/Users", users.ToJsonString());
        await server.Send(HttpMethod.Patch, "GroupLeaderboard/NewUser/Data", points.ToJsonString());
    }

    static string Key(int player) => player % SignedInEvery == 0 ? $"fb_bench-{player:D6}" : $"bench-{player:D6}";

    (string First, string Second) Batch(int[] players)
    {
        var (first, second) = (new JsonObject(), new JsonObject());
        foreach (var player in players)
        {
            var score = random.Next(1, TopScore);
            first[Key(player)] = Record(player, score);
            if (player % 2 == 0)
                second[Key(player)] = Record(player, score + random.Next(1, MostWeeklyGain));
            if (player % LeftBehindEvery == 0)
                first[$"bench-{player:D6}-before"] = Record(player, score, signedIn: false);
        }
        return (first.ToJsonString(), second.ToJsonString());
    }

    static JsonObject Record(int player, int score, bool? signedIn = null) => new()
    {
        ["Name"] = $"Player {player}",
        ["AccountType"] = signedIn ?? player % SignedInEvery == 0 ? 1 : 0,
        ["HeadImage"] = "Inner:Fox",
        ["PassedLevel"] = score / 20,
        ["GameScore"] = score,
        ["Coins"] = 100 + player % 1000,
        ["DeviceId"] = $"device-{player}",
        ["LastOpenTime"] = "2026-12-28 09:30:00",
    };
}
