/*
 * Checks the options, builds the game on a clock that moves only when told, and then answers
 * commands until the input ends or the game asks to quit. Main hands Drive to the command line,
 * which calls it with the parsed options. Drive ties the game to a Driver, which turns each line
 * read into the one line written back.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Lexora.Desktop;
using Quillory;

namespace Lexora.Drive;

/// <summary>The game without a window: one command a line on standard input, one line of JSON for each on standard output.</summary>
static class Program
{
    /// <summary>
    /// Counted in characters: an answer of up to 65,536, line break included, leaves in a single
    /// write.
    /// </summary>
    const int AnswerBuffer = 1 << 16;

    static readonly Option<string> Date = new("--date")
    {
        Description = "When the game's and its server's clock starts, such as 2026-12-26T12:00:00Z (default: now)",
    };

    static readonly Option<int?> Seed = new("--seed") { Description = "Makes all chance repeatable" };
    static readonly Option<int?> Passed = new("--passed") { Description = "Levels passed, for a new data folder", Validators = { NotNegative } };
    static readonly Option<int?> Coins = new("--coins") { Description = "Coins owned, for a new data folder", Validators = { NotNegative } };

    static readonly Option<string?> Tools = new("--tools")
    {
        Description = "Free tools, such as Bee:4,LetterHint:2; needs --passed",
        Validators = { ToolsAndCounts },
    };

    static readonly Option<bool> DailyGift = new("--daily-gift")
    {
        Description = "With false, a new data folder is never offered the daily gift",
        DefaultValueFactory = _ => true,
    };

    static int Main(string[] args) =>
        new GameCommandLine($"Lexora, steered by lines of text: {Driver.Usage}", Date, Seed, Passed, Coins, Tools, DailyGift)
            .Run(args, Drive);

    static void Drive(GameOptions options, ParseResult line)
    {
        // A new player's tools are kept with the levels passed; without those they would be dropped.
        if (line.GetValue(Tools) is not null && line.GetValue(Passed) is not > 0)
            throw new StartupException("--tools needs --passed above 0.");

        // The console's own writer hands over a long answer in scraps, and each of them wakes the reader.
        using var answers = new StreamWriter(Console.OpenStandardOutput(), bufferSize: AnswerBuffer) { AutoFlush = true };
        // From here on, whatever prints through Console lands on standard error, so that only
        // answers reach the reader of standard output.
        Console.SetOut(Console.Error);
        var clock = new SteppedClock(StartTime(line.GetValue(Date)));
        // The clock and the seed are set before the game is wired, so that nothing built below
        // starts from real time or unseeded chance.
        Host.Clock = clock;
        if (line.GetValue(Seed) is { } seed)
            Rng.Seed(seed);

        using var game = new GameWiring(options);
        var driver = new Driver(game, clock);
        // Sits between wiring and start: it goes through the game's own instances, and the
        // progress has to be stored before the game starts.
        GameProbe.PrepareNewPlayer(line.GetValue(Passed), line.GetValue(Coins), line.GetValue(Tools), line.GetValue(DailyGift));
        game.Start();
        // Quitting is tested first, so no further line is awaited after it. ReadLine gives null at
        // the end of the input.
        while (!Host.QuitRequested && Console.ReadLine() is { } command)
            answers.WriteLine(driver.Answer(command));
    }

    // The parser itself reports what is no number.
    static void NotNegative(OptionResult result)
    {
        if (result.Tokens is [.., var last] && int.TryParse(last.Value, out var number) && number < 0)
            result.AddError($"{result.Option.Name} takes a whole number of at least 0, not \"{last.Value}\".");
    }

    static void ToolsAndCounts(OptionResult result)
    {
        var text = result.Tokens is [.., var last] ? last.Value : "";
        var tools = RewardType.All.Where(kind => kind != RewardType.Coin).ToList();
        // Each pair must split into exactly a known tool and a count from 0 up.
        // "Bee:4,LetterHint:2" passes; an empty text, a trailing comma or a space before a tool's
        // name fails, as does the coin, which is left out of the list.
        if (!text.Split(',').All(pair => pair.Split(':') is [var tool, var count]
            && tools.Contains(tool) && int.TryParse(count, out var number) && number >= 0))
        {
            result.AddError($"--tools takes tools and counts such as Bee:4,LetterHint:2 ({string.Join(", ", tools)}), not \"{text}\".");
        }
    }

    /// <summary>
    /// A text that names no zone is read as UTC; one that cannot be read stops the start rather
    /// than falling back to now.
    /// </summary>
    static DateTimeOffset StartTime(string? text) => text is null
        ? DateTimeOffset.UtcNow
        : SteppedClock.Parse(text) ?? throw new StartupException($"--date needs a date and time, not \"{text}\".");
}
