using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Net;
using Microsoft.Data.Sqlite;

namespace Lexora.Server;

/// <summary>The server run alone, and the operator's commands, which also work while it or a game is running.</summary>
static class Program
{
    const int DefaultPort = 5380;

    static readonly Option<string> Data = new("--data")
    {
        Description = "The server's data folder",
        DefaultValueFactory = _ => "server-data",
        Recursive = true,
    };

    static async Task<int> Main(string[] args)
    {
        var listen = new Option<string>("--listen")
        {
            Description = "The address and port to listen on",
            DefaultValueFactory = _ => $"{IPAddress.Loopback}:{DefaultPort}",
        };
        var root = new RootCommand("Lexora's back end") { Data, listen, ShowCommand(), EventsCommand(), MessageCommand() };
        root.SetAction((line, stop) => Serve(line.GetRequiredValue(Data), line.GetRequiredValue(listen), stop));
        var parsed = root.Parse(args);
        // A mistake is told in one line, as the game tells its own; the whole help stands only where it is asked for.
        if (parsed.Action is ParseErrorAction)
        {
            Console.Error.WriteLine($"{string.Join(" ", parsed.Errors.Select(error => error.Message))} See --help."
                .ReplaceLineEndings("").Replace('\t', ' '));
            return 1;
        }

        try
        {
            return await parsed.InvokeAsync(new() { EnableDefaultExceptionHandler = false });
        }
        catch (Exception failure)
            when (failure is StartFailure or IOException or UnauthorizedAccessException or SqliteException or FormatException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
        catch (Exception failure)
        {
            // Still one line, where a trace would bury it; the kind and the message are what a report needs.
            Console.Error.WriteLine($"The server failed at a fault of its own, which is worth reporting: {failure.GetType().Name}: "
                + failure.Message.ReplaceLineEndings(" "));
            return 1;
        }
    }

    static async Task Serve(string folder, string listen, CancellationToken stop)
    {
        var endPoint = IPEndPoint.TryParse(listen, out var parsed) ? parsed : throw StartFailure.BadAddress(listen);
        var options = new ServerOptions(Path.GetFullPath(folder)) { EndPoint = endPoint };
        await using var server = new BackendServer(options);
        await server.StartAsync();
        Console.WriteLine($"Listening on {server.Address}");
        Console.WriteLine($"Each game needs a copy of {options.KeysFolder} in its data folder.");
        await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    static Command ShowCommand()
    {
        var path = new Argument<string>("path") { Description = "A node, such as UserInfo or LeaderBoard/Weekly/Data" };
        return Operate(new Command("show", "Print a node of the database") { path },
            (line, data) => Console.WriteLine(data.Read(line.GetRequiredValue(path))?.ToString() ?? "null"));
    }

    static Command EventsCommand()
    {
        var count = new Option<int>("--last") { Description = "How many rows", DefaultValueFactory = _ => 50, CustomParser = AtLeast(0) };
        return Operate(new Command("events", "Print the latest event rows") { count },
            (line, data) => data.Events(line.GetValue(count)).ForEach(row => Console.WriteLine(row.ToText())));
    }

    static Command MessageCommand()
    {
        var player = new Argument<string>("player") { Description = "The player's key under UserInfo" };
        var title = new Option<string>("--title") { Required = true };
        var text = new Option<string>("--text") { DefaultValueFactory = _ => "" };
        var reward = new Option<string>("--reward") { DefaultValueFactory = _ => "Coin" };
        reward.AcceptOnlyFromAmong("Coin", "LetterHint", "TargetHint", "MultiHint", "Bee");
        var quantity = new Option<int>("--quantity") { Description = "Above 0", Required = true, CustomParser = AtLeast(1) };
        var until = new Option<DateTime?>("--until") { Description = "When the offer ends, in UTC" };
        return Operate(new Command("message", "Put a gift in a player's inbox") { player, title, text, reward, quantity, until },
            (line, data) => data.AddMessage(line.GetRequiredValue(player), line.GetRequiredValue(title), line.GetRequiredValue(text),
                line.GetRequiredValue(reward), line.GetValue(quantity), line.GetValue(until)));
    }

    /// <summary>Reads a count, which a number below the least would leave without a meaning or with all rows.</summary>
    static Func<ArgumentResult, int> AtLeast(int least) => result =>
    {
        var text = result.Tokens is [.., var last] ? last.Value : "";
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) && number >= least)
            return number;

        result.AddError($"{(result.Parent as OptionResult)?.Option.Name} takes a whole number of at least {least}, not \"{text}\".");
        return least;
    };

    /// <summary>A command that finds in the data what it must not change says so in one line and changes nothing.</summary>
    static Command Operate(Command command, Action<ParseResult, ServerData> work)
    {
        command.SetAction(line =>
        {
            var folder = line.GetRequiredValue(Data);
            using var data = new ServerData(folder);
            try
            {
                work(line, data);
                return 0;
            }
            catch (InvalidDataException refusal)
            {
                Console.Error.WriteLine(refusal.Message);
                return 1;
            }
            catch (Exception failure) when (StoreFaults.Describe(failure, Path.GetFullPath(Path.Combine(folder, Store.FileName)))
                is var (_, said))
            {
                Console.Error.WriteLine($"The command failed: {said}.");
                return 1;
            }
        });
        return command;
    }
}
