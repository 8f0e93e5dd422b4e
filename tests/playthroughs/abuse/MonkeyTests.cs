/*
 * Plays random input from a range of starting options and fails with a replay command as soon as a
 * run reports a fault. Each stage is a chain of runs on one data folder: the monkey plays, the
 * game is closed or killed, now and then it loses its save, and it restarts at the date where the
 * run ended. The stages run in parallel, sharing only the bag of reports, which is summed once
 * they are all through.
 */
using System.Collections.Concurrent;
using Xunit.Abstractions;
using MonkeyReport = Lexora.Drive.MonkeyReport;

namespace Lexora.Playthroughs;

[Trait("Category", "Abuse")]
public class MonkeyTests(ITestOutputHelper output)
{
    const int InputsBetweenRestarts = 2000;
    /// <summary>
    /// An average, since each restart draws afresh: one in four follows the deletion of the save.
    /// </summary>
    const int RunsBetweenReinstalls = 4;
    const int GamesAtOnce = 3;
    const string Extras = "--set EnableSecretWord=true --set EnableSystemMessage=true";
    const string NoLuck = "--set SimulatedPurchaseError=6 --set SimulatedAdsNoFill=true";

    // The balances start at the largest count, so that any credit would pass it, and the rewards are as large.
    const string Most = "2147483647";
    /// <summary>
    /// Only 647 below the largest int, so a single reward on top of any balance above 647 leaves
    /// the range.
    /// </summary>
    const string Huge = "2147483000";
    const string HugeRewards = $"--passed 30 --coins {Most} --tools Bee:{Most},LetterHint:{Most},TargetHint:{Most},MultiHint:{Most} " +
        $"--set FoundBounsWordsRewardCoins={Huge} --set CoinsWhenWatchRewardAd={Huge} --set RewardCoinsPerCategory={Huge} " +
        $"--set FreeRewardCoins={Huge} --set PiggyBankCoinPerLevel={Huge} --set PiggyBankMaxCoins={Huge} {Extras} " +
        $$$"""--set ProductList=[{"Id":"big","ProductId":"big","Price":0.99,"Coins":{{{Huge}}},"Tools":{"Bee":{{{Huge}}}}}]""";

    /// <summary>The short run takes the first three, and either run the huge rewards.</summary>
    static readonly string[] Stages =
    [
        "",
        $"--passed 200 --coins 5000 --tools Bee:9 {Extras}",
        $"--mode word-grid --passed 40 --coins 2000 --offline {Extras}",
        "--passed 9 --offline",
        $"--passed 21 --coins 900 {Extras}",
        $"--passed 60 --coins 0 --offline {NoLuck}",
        $"--passed 1500 --coins 300 --offline {Extras}",
        "--passed 4990 --coins 3000",
        "--mode word-grid",
        "--mode word-grid-daily --passed 30 --coins 2000",
    ];

    [Fact]
    public void RandomInputBreaksNothingAndLeavesAWayHome()
    {
        // With the huge rewards added, the short run plays 4 stages of 200 inputs and the full run
        // 11 of 20,000.
        var (stages, inputs) = Abuse.IsFull ? (Stages, 20_000) : (Stages[..3], 200);
        stages = [.. stages, HugeRewards];
        ConcurrentBag<MonkeyReport> reports = [];

        // The seed comes from the stage's index and not from the thread, so a stage draws the same
        // numbers in whatever order the stages are taken: with a seed of 2, the stage at index 3
        // gets 23.
        Parallel.ForEach(Partitioner.Create(stages, loadBalance: true), new() { MaxDegreeOfParallelism = GamesAtOnce },
            (stage, _, index) => Play(stage, inputs, new Random(Abuse.Seed * Stages.Length + (int)index), reports));

        output.WriteLine($"{reports.Sum(report => report.Inputs)} inputs in {reports.Count} runs, " +
            $"{reports.Sum(report => report.WalksHome)} walks home, through: " +
            string.Join(", ", reports.SelectMany(report => report.Pages).Distinct().Order()));
    }

    void Play(string stage, int inputs, Random chance, ConcurrentBag<MonkeyReport> reports)
    {
        // The stage is cut at its spaces, so no option value, the product list included, may hold
        // one. The empty stage adds nothing.
        string[] common = ["--daily-gift", "true", .. stage.Split(' ', StringSplitOptions.RemoveEmptyEntries)];
        string[] options = [.. common, "--date", GameRun.DefaultDate, "--seed", "1"];
        // The data folder as it was when the current run began; null in the first run, which
        // begins with a new folder.
        GameRun? atStart = null;

        // The monkey itself stops at an exception, and tells the way to it.
        using var game = new GameRun(options) { AllowsExceptions = true };
        while (true)
        {
            // The cap keeps the last run from overshooting, as the loop ends only when the
            // remaining inputs reach exactly zero.
            var report = game.LetMonkeyPlay(Math.Min(inputs, InputsBetweenRestarts), chance.Next(1_000_000));
            output.WriteLine($"{report.Inputs} inputs with \"{stage}\". {report.Fault}");
            // This comes before the copy is disposed, so the folder that the message names is
            // still there after the failure.
            if (report.Fault is not null)
                Assert.Fail($"{report.Fault}\n{KeepForReplay(report, atStart?.DataFolder, options)}");

            reports.Add(report);
            atStart?.Dispose();
            if (!report.HasQuit)
                _ = chance.Next(2) == 0 ? game.Kill() : game.Quit();
            if ((inputs -= report.Inputs) == 0)
                return;

            // The deletion comes before the copy, so that the copy holds just what the next run
            // starts from.
            if (chance.Next(RunsBetweenReinstalls) == 0)
                Reinstall(game);
            (atStart, options) = (game.Copy(), [.. common, "--date", $"{report.Date:O}", "--seed", $"{chance.Next()}"]);
            game.Restart(options);
        }
    }

    /// <summary>The server and the store keep their records, which are then ahead of the game's.</summary>
    static void Reinstall(GameRun game)
    {
        // The patterns have no wildcards, so only files of exactly these names go, in whatever
        // subfolder they lie.
        foreach (var name in new[] { "save", Lexora.Engine.Prefs.FileName })
            Array.ForEach(Directory.GetFiles(game.DataFolder, name, SearchOption.AllDirectories), File.Delete);
    }

    /// <summary>
    /// Without a copy, the command names a data folder that was not created here, so that the
    /// replay begins as new as the first run did.
    /// </summary>
    static string KeepForReplay(MonkeyReport report, string? data, string[] options)
    {
        var script = Path.GetTempFileName();
        File.WriteAllLines(script, report.Script);
        return $"To replay it, run the driver with --data {data ?? script + "-data"} {string.Join(' ', options)} < {script}";
    }
}
