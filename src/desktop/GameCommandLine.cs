/*
 * Turns the command line into a GameOptions and runs the program with it, giving an exit code for
 * whatever goes wrong. Run binds the action, parses, points the log at the data folder and tells a
 * parse error before it invokes anything. The action then calls Read, which checks what the parser
 * cannot and throws StartupException. Run catches that one type, so a refusal by Read and one from
 * the program's own start end alike.
 */
using System.CommandLine;
using Quillory;

namespace Lexora.Desktop;

/// <summary>The game's options, for the window and for the tools that run it without one.</summary>
public sealed class GameCommandLine
{
    /// <summary>
    /// Also the code for a value or combination that Read refuses; BadUsage is only for a line that
    /// does not parse.
    /// </summary>
    const int Failed = 1;
    const int BadUsage = 2;

    readonly Option<string> data = new("--data")
    {
        HelpName = "DIR",
        Description = "Where the game keeps its files (default: Lexora in the user's application-data folder)",
    };

    readonly Option<string> server = new("--server")
    {
        HelpName = "URL",
        Description = "A back end running elsewhere (default: one is started in this process)",
    };

    readonly Option<bool> offline = new("--offline") { Description = "Play without any back end" };

    readonly Option<string[]> set = new("--set")
    {
        HelpName = "Key=Value",
        Description = "Override a setting or configuration key for this run; may be repeated",
    };

    readonly Option<string> mode = new("--mode") { Description = "Play the word grid instead of the crossword, on a profile of its own" };

    readonly RootCommand command;

    /// <summary>
    /// The further options are only made parseable here; the program reads their values from the
    /// ParseResult that Run hands it.
    /// </summary>
    public GameCommandLine(string description, params Option[] further)
    {
        mode.AcceptOnlyFromAmong(GameOptions.WordGridMode, GameOptions.WordGridDailyMode);
        command = new RootCommand(description) { data, server, offline, set, mode };
        Array.ForEach(further, command.Add);
    }

    /// <summary>Runs the program and gives its exit code. Whatever keeps it from starting is told in one line.</summary>
    public int Run(string[] args, Action<GameOptions, ParseResult> program)
    {
        command.SetAction(line => program(Read(line), line));
        var parsed = command.Parse(args);
        // Comes before the first message, so that a usage mistake also reaches the log where there
        // is no console.
        WindowedLog.UseFileWithoutConsole(parsed.GetValue(data) ?? DefaultDataFolder());
        if (UsageMistake.IsTold(parsed))
            return BadUsage;

        try
        {
            // With the library's own handler on, a StartupException would be caught there and
            // never reach the catch below.
            return parsed.Invoke(new() { EnableDefaultExceptionHandler = false });
        }
        catch (StartupException failure)
        {
            return Refuse(failure.Message, Failed);
        }
    }

    static int Refuse(string reason, int exitCode)
    {
        Console.Error.WriteLine(reason);
        return exitCode;
    }

    GameOptions Read(ParseResult line)
    {
        var options = new GameOptions(line.GetValue(data) ?? DefaultDataFolder())
        {
            Server = line.GetValue(server) is { } address ? ServerAddress(address) : null,
            Offline = line.GetValue(offline),
            Overrides = Pairs(line.GetValue(set) ?? []),
            Mode = line.GetValue(mode),
        };
        // The first match wins, so with all three options given only the clash of --offline and
        // --server is told.
        return options switch
        {
            { Offline: true, Server: not null } => throw new StartupException("--offline and --server exclude each other."),
            { Mode: not null, Server: not null } => throw new StartupException("--mode and --server exclude each other."),
            _ => options,
        };
    }

    /// <summary>
    /// The scheme check matters because "localhost:8080" parses as an absolute address with the
    /// scheme "localhost".
    /// </summary>
    static Uri ServerAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : throw new StartupException($"--server needs an http or https address, not \"{text}\".");

    static Dictionary<string, string> Pairs(string[] texts)
    {
        var pairs = new Dictionary<string, string>();
        foreach (var text in texts)
        {
            // Only the first equals sign splits: "a=b=c" gives "a" and "b=c", and "a=" gives an
            // empty value, while "a" and "=b" are refused.
            if (text.Split('=', 2) is not [{ Length: > 0 } key, var value])
                throw new StartupException($"--set needs Key=Value, not \"{text}\".");

            // A value that would be ignored leaves a run other than the one asked for, so it is refused as a bad option is.
            if (ServiceLoader.Refusal(key, value) is { } refusal)
                throw new StartupException($"--set {key} {refusal}.");

            // A key given twice keeps its last value.
            pairs[key] = value;
        }

        return pairs;
    }

#pragma warning disable RS0030 // This is where Host.DataFolder comes from.
    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet; without it the result
    /// would be empty and the data folder relative to the current directory.
    /// </summary>
    static string DefaultDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Lexora");
#pragma warning restore RS0030
}
