/*
 * Defines the commands that rewrite the level files and check them. Both hand their work to Run,
 * which finds the workspace, restores the packages and only then passes on the content folder, and
 * whose result becomes the exit code.
 */
using System.CommandLine;

namespace Lexora.Content;

/// <summary>The commands that make and check the committed level files.</summary>
static class LevelCommands
{
    public static Command Make()
    {
        var seed = new Option<int>("--seed")
        {
            Description = "Another seed gives other levels.",
            DefaultValueFactory = _ => LevelMaker.DefaultSeed,
        };
        var command = new Command("make", "Rewrites content/LevelFiles. Saved progress refers to these levels.") { seed };
        command.SetAction(result => Run(contentFolder =>
        {
            new LevelMaker(contentFolder, result.GetValue(seed)).MakeAll();
            return 0;
        }));
        return command;
    }

    public static Command Check()
    {
        var command = new Command("check", "Lists every rule that the level files and word lists break.");
        command.SetAction(_ => Run(contentFolder =>
        {
            var faults = ContentChecker.Check(contentFolder);
            Console.WriteLine(faults.Count == 0 ? "The content breaks no rule." : string.Join(Environment.NewLine, faults));
            // The exit code tells a calling script that rules are broken without its reading the
            // list.
            return faults.Count == 0 ? 0 : 1;
        }));
        return command;
    }

    /// <summary>
    /// The three kinds of error caught here end in a message and exit code 1; any other exception
    /// passes through.
    /// </summary>
    static int Run(Func<string, int> action)
    {
        try
        {
            var workspace = Workspace.Find();
            Packages.Restore(workspace);
            return action(workspace.Content());
        }
        catch (Exception error) when (error is BakeException or InvalidDataException or IOException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
