/*
 * Parses the command line, answers a mistake with one line and exit code 1, and otherwise invokes
 * the chosen command. The bake and notices commands run inside Report, which turns a BakeException
 * into a build error; the level commands do their own error handling in LevelCommands.
 */
using System.CommandLine;
using System.CommandLine.Invocation;

namespace Lexora.Content;

/// <summary>The command line of the content tool.</summary>
static class Program
{
    /// <summary>
    /// The bake command hands exactly these steps to the Baker, so a new kind of content needs an
    /// entry here.
    /// </summary>
    static readonly IBakeStep[] BakeSteps =
    [
        new FontStep(),
        new SpriteStep(),
        new WordStep(),
        new SoundStep(),
        new CopyStep("LevelFiles"),
        new CopyStep("themes.json"),
        new LicenceStep(),
    ];

    static int Main(string[] args)
    {
        var root = new RootCommand("Makes, checks and bakes Lexora's content.")
        {
            BakeCommand(),
            NoticesCommand(),
            LevelCommands.Make(),
            LevelCommands.Check(),
        };
        var parsed = root.Parse(args);
        // A mistake is told in one line, as the game tells its own; the whole help stands only where it is asked for.
        if (parsed.Action is ParseErrorAction)
        {
            // Line breaks and tabs inside the messages are taken out, so that even a message of
            // several lines is printed as one.
            Console.Error.WriteLine($"{string.Join(" ", parsed.Errors.Select(error => error.Message))} See --help."
                .ReplaceLineEndings("").Replace('\t', ' '));
            return 1;
        }

        return parsed.Invoke();
    }

    static Command NoticesCommand()
    {
        // Required makes a missing folder a parse error, which Main reports before the action can
        // ask for the value.
        var output = new Option<string>("--out") { Description = "The folder to write them to.", Required = true };
        var packages = new Argument<string[]>("package") { Description = "A package's folder, with its .nuspec." };
        var command = new Command("notices", "Writes the notice of each package, one file a package.") { output, packages };
        command.SetAction(result => Report(() => PackageNotice.WriteAll(Workspace.Find(), result.GetRequiredValue(packages),
            result.GetRequiredValue(output))));
        return command;
    }

    static Command BakeCommand()
    {
        var force = new Option<bool>("--force") { Description = "Bake even what has not changed." };
        var command = new Command("bake", "Turns content/ and its packages into artifacts/assets.") { force };
        // The workspace is looked up inside the delegate, so a BakeException raised there is
        // reported like one from the baking itself.
        command.SetAction(result => Report(() => new Baker(Workspace.Find(), Console.Out).Bake(BakeSteps, result.GetValue(force))));
        return command;
    }

    /// <summary>
    /// The filter looks at the innermost exception, so a BakeException wrapped in others, such as
    /// an AggregateException, is caught too and its own message printed. Anything else is left to
    /// pass through.
    /// </summary>
    static int Report(Action work)
    {
        try
        {
            work();
            return 0;
        }
        catch (Exception error) when (error.GetBaseException() is BakeException cause)
        {
            // MSBuild reports a line of this shape as an error of the build.
            Console.Error.WriteLine($"bake : error : {cause.Message}");
            return 1;
        }
    }
}
