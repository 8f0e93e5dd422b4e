/*
 * Checks what the game stores on a server and what it keeps when that server fails, forgets it or
 * goes away. Each test plays a GameRun, and most then open the server's folder through ServerData
 * to compare its rows and records with the game's state. The game's own server keeps its data
 * under the game's DataFolder; two tests put another server in its place, one that sends a fixed
 * answer and one that is shut down during a level. Uploads happen at intervals, so tests that
 * depend on them wait for UntilUploaded first.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Lexora.Server;
using Microsoft.Data.Sqlite;

namespace Lexora.Playthroughs;

public class OnlineTests
{
    // Start-up, then a few of the five-second upload ticks.
    const float UntilUploaded = 25;

    [Fact]
    public void ThePlayersRecordAndEachEventReachTheGamesOwnServerOnce()
    {
        using var game = new GameRun("--passed", "7", "--coins", "321");
        game.Wait(UntilUploaded).Restart("--date", "2027-01-05T08:00:00Z").Wait(UntilUploaded).Quit();

        using var server = new ServerData(Path.Combine(game.DataFolder, "server"));
        var rows = server.Events();
        Assert.Equal(2, rows.Count(row => (string?)row["EventCategory"] == "OpenApp"));
        // The sorted serial numbers must run from 0 without gap or repeat, across the restart too.
        // Four rows have to give 0, 1, 2, 3; a row sent twice would give something like 0, 1, 1,
        // 2.
        Assert.Equal(Enumerable.Range(0, rows.Count), rows.Select(row => (int)row["SerialNo"]!).Order());
        var record = server.Read($"UserInfo/{rows[0]["UserId"]}")!;
        Assert.Equal((7, 321), ((int)record["PassedLevel"]!, (int)record["Coins"]!));
        Assert.StartsWith("2027-01-0", (string?)record["LastOpenTime"]);
    }

    [Fact]
    public void AWonLevelIsInTheDatabaseEvenIfTheGameIsKilledRightAfter()
    {
        using var game = new GameRun("--passed", "7");
        var won = game.OpenLevel().Solve().State();
        // Nothing waits between the win and the kill, so the win must be stored by the time the
        // state can be read.
        game.Kill();

        using var server = new ServerData(Path.Combine(game.DataFolder, "server"));
        var record = OwnRecord(server);
        Assert.Equal((8, won.Score), ((int)record["PassedLevel"]!, (int)record["GameScore"]!));
    }

    [Fact]
    public void ARemoteConfigurationChangesTheGame()
    {
        using var game = new GameRun();
        game.Wait(UntilUploaded).Quit();
        var folder = Path.Combine(game.DataFolder, "server");
        using var server = new ServerData(folder);
        var rows = server.Events().Count;
        // Written while the game is not running, so that the next start finds it.
        File.WriteAllText(Path.Combine(folder, "remote-config.json"), """{ "IsEnableBigQuery": false }""");

        game.Restart().Wait(UntilUploaded).Quit();

        // Rules out an empty table, for which the equal counts below would prove nothing.
        Assert.NotEqual(0, rows);
        Assert.Equal(rows, server.Events().Count);
    }

    [Theory]
    [InlineData("")]
    [InlineData("\0\0 not even HTTP\r\n\r\n")]
    [InlineData("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n<html>a captive portal</html>")]
    [InlineData("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n{\"access_token\":\"t\",\"PassedLevel\":\"x\",\"insertErrors\":7}")]
    public void AServerThatHangsUpOrAnswersGarbageCostsNoProgress(string answer)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Not awaited, as the loop ends only by an exception, such as the one from accepting on a
        // disposed listener. The game is declared after the listener and so is disposed first.
        _ = Task.Run(() => AnswerEveryone(listener, answer));
        using var game = new GameRun("--passed", "7", "--coins", "321");

        // The progress passes from the game's own server to the one with the fixed answer and then
        // to no server at all.
        game.Wait(UntilUploaded).Restart("--server", $"http://{listener.LocalEndpoint}").Wait(UntilUploaded).Restart("--offline");

        var state = game.Wait(UntilUploaded).State();
        Assert.Equal((7, 321), (state.Passed, state.Coins));
    }

    [Fact]
    public async Task ALevelWonAfterASharedServerHasGoneIsKept()
    {
        using var game = new GameRun("--passed", "7");
        var folder = Path.Combine(game.DataFolder, "shared");
        var options = new ServerOptions(folder) { KeysFolder = Path.Combine(game.DataFolder, "keys"), Clock = new StandingClock() };
        // The end of this block shuts the shared server down while the level is still open.
        await using (var shared = new BackendServer(options))
        {
            // The game's own server makes the keys.
            game.Wait(1);
            await shared.StartAsync();
            game.Restart("--server", shared.Address).OpenLevel();
        }

        game.Solve().Wait(UntilUploaded);

        using var server = new ServerData(folder);
        // The shared record stays at 7 because the server went before the win; the 8 has to come
        // from what the game itself kept through the kill.
        Assert.Equal(7, (int)OwnRecord(server)["PassedLevel"]!);
        Assert.Equal(8, game.Kill().Restart("--offline").Wait(5).State().Passed);
    }

    [Fact]
    public void AGameWhoseTokenTheServerForgotKeepsItsRecordInStep()
    {
        using var game = new GameRun("--passed", "7");
        game.OpenLevel().Solve().Wait(1);
        var folder = Path.Combine(game.DataFolder, "server");
        // Without pooling, disposing the connection closes the database file, which the running
        // game still works with.
        using (var sql = new SqliteConnection($"Data Source={Path.Combine(folder, "server.db")};Pooling=false"))
        {
            sql.Open();
            using var command = new SqliteCommand("DELETE FROM tokens", sql);
            // Makes sure that there was a token to forget.
            Assert.NotEqual(0, command.ExecuteNonQuery());
        }

        var won = game.NextLevel().Solve().Wait(1).State();
        game.Quit();

        using var server = new ServerData(folder);
        var record = OwnRecord(server);
        Assert.Equal((9, won.Score), ((int)record["PassedLevel"]!, (int)record["GameScore"]!));
    }

    /// <summary>
    /// Single throws unless exactly one player has a key without "sample-", so this suits only a
    /// folder that a single player has used.
    /// </summary>
    static JsonNode OwnRecord(ServerData server) =>
        server.Read("UserInfo")!.AsObject().Single(player => !player.Key.Contains("sample-")).Value!;

    static async Task AnswerEveryone(TcpListener listener, string answer)
    {
        while (true)
        {
            using var client = await listener.AcceptSocketAsync();
            await client.ReceiveAsync(new byte[65536]);
            await client.SendAsync(Encoding.UTF8.GetBytes(answer));
            // Ends the sending side, so that the client sees the answer as complete.
            client.Shutdown(SocketShutdown.Send);
        }
    }

    sealed class StandingClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => DateTimeOffset.Parse(GameRun.DefaultDate);
    }
}
