using System.Text.Json;
using Xunit.Abstractions;
using GameProbe = Lexora.Drive.GameProbe;

namespace Lexora.Playthroughs;

[Trait("Category", "Abuse")]
public class KillTests(ITestOutputHelper output)
{
    /// <summary>Far more than play can earn, so that the balance tells how many purchases were credited.</summary>
    const int Fortune = 1_000_000;

    static readonly TimeSpan LongestDelay = TimeSpan.FromMilliseconds(8);

    static readonly string[] Options =
    [
        "--passed", "30", "--coins", "100",
        "--set", $$"""ProductList=[{"Id":"fortune","ProductId":"fortune","Price":0.99,"Coins":{{Fortune}}}]""",
    ];

    readonly Random chance = new(Abuse.Seed);

    /// <summary>How much room a disk that is nearly full keeps, where saves fail or land by chance.</summary>
    const long NearlyFull = 256 * 1024;

    // Also on a disk that is nearly full, where a save that failed must not be reported as saved.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKillAtAnyMomentLosesNoSaveAndNoPurchase(bool nearlyFull)
    {
        var (kills, inWrites, inPayments) = (Abuse.IsFull ? 200 : nearlyFull ? 12 : 4, 0, 0);
        using var game = new GameRun(Options);
        ComeHome(game);
        using var disk = nearlyFull ? OwnDisk.Under(game.Quit()) : null;
        if (nearlyFull && disk == null)
            return;
        disk?.LeaveFree(NearlyFull);
        game.AllowsExceptions = nearlyFull;
        if (nearlyFull)
            ComeHome(game.Restart(Options));

        for (var kill = 0; kill < kills; kill++)
        {
            var log = KillSomewhere(game, kill);
            inWrites += Directory.GetFiles(game.DataFolder, "*.tmp").Length > 0 ? 1 : 0;
            inPayments += Orders(game).Any(order => !order.GetProperty("IsDelivered").GetBoolean()) ? 1 : 0;

            // Every other start is cut short too, while it makes good what the kill left open.
            if (kill % 8 >= 4 && ++kill < kills)
                log += '\n' + game.Restart(Options).KillDuring(() => game.Wait(0.1f), chance.Next(50), Moment());

            var state = ComeHome(game.Restart(Options)).State();
            AssertNoLessThanSaved(log, state);
            Assert.Equal(Orders(game).Length, state.Coins / Fortune);
        }

        output.WriteLine($"{kills} kills, {inWrites} in the middle of a write, {inPayments} between payment and delivery; " +
            $"{Orders(game).Length} purchases, {game.State().Passed} levels passed");
    }

    static GameRun ComeHome(GameRun game) => game.WaitFor("Home").Wait(3).GoHome();

    static void AssertNoLessThanSaved(string log, PlayerState state)
    {
        if (log.Split('\n').LastOrDefault(line => line.StartsWith(GameProbe.SaveMark)) is not { } line)
            return;

        var saved = line[GameProbe.SaveMark.Length..].Split(' ').Select(int.Parse);
        Assert.True(saved.Zip([state.Passed, state.Score, state.Coins]).All(pair => pair.Second >= pair.First),
            $"{line}; now {state}");
    }

    static JsonElement[] Orders(GameRun game) =>
        game.PathOf("simulated-orders.json") is var path && File.Exists(path)
            ? [.. JsonElement.Parse(File.ReadAllText(path)).EnumerateArray()]
            : [];

    string KillSomewhere(GameRun game, int kill)
    {
        switch (kill % 4)
        {
            case 0:
                // From the press that pays until the coins have landed.
                game.Tap("StoreButton").WaitFor("STORE").Wait(1).Tap("Buy fortune").WaitFor("Buy").Wait(0.5f);
                var steps = 0;
                return game.KillDuring(() => Pay(game, steps++), chance.Next(2) == 0 ? chance.Next(12) : chance.Next(60), Moment());
            case 1:
                // Minimising saves, and the changed save is mirrored in the preferences.
                game.Swipe(game.OpenLevel().AwaitWord());
                return game.KillDuring(() => game.Do("pause"), 0, WhileWriting(game));
            default:
                game.OpenLevel();
                return game.KillDuring(() => game.Solve().NextLevel(), chance.Next(200), Moment());
        }
    }

    static void Pay(GameRun game, int step)
    {
        if (step % 20 == 0)
            game.Try(step == 0 ? "tap Buy" : "tap COLLECT");
        else
            game.Wait(0.1f);
    }

    Predicate<TimeSpan> Moment()
    {
        var delay = LongestDelay * chance.NextDouble();
        return elapsed => elapsed > delay;
    }

    /// <summary>A write is over too soon to be hit by chance, so this watches for its temporary file.</summary>
    Predicate<TimeSpan> WhileWriting(GameRun game)
    {
        var temporary = game.PathOf(chance.Next(2) == 0 ? "save.tmp" : "prefs.json.tmp");
        return elapsed => File.Exists(temporary) || elapsed > 10 * LongestDelay;
    }
}
