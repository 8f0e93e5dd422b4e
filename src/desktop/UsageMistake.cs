using System.CommandLine;
using System.CommandLine.Invocation;

namespace Lexora.Desktop;

/// <summary>
/// A command line that does not parse is told in one line, whatever the parser's messages span; the whole help stands
/// only where it is asked for.
/// </summary>
public static class UsageMistake
{
    /// <summary>Whether the line did not parse, in which case it has been told on standard error.</summary>
    public static bool IsTold(ParseResult parsed)
    {
        if (parsed.Action is not ParseErrorAction)
            return false;

        Console.Error.WriteLine($"{string.Join(" ", parsed.Errors.Select(error => error.Message))} See --help."
            .ReplaceLineEndings("").Replace('\t', ' '));
        return true;
    }
}
