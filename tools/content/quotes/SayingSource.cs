using System.Text.RegularExpressions;

namespace Lexora.Content;

/// <summary>Turns the hand-written sayings, with their answers in [brackets], into quotes levels.</summary>
public static partial class SayingSource
{
    /// <summary>A line "= Name" starts a collection. The collections take turns, so that neighbouring levels differ.</summary>
    public static List<Saying> Parse(IEnumerable<string> lines)
    {
        var sayings = new List<(int Turn, Saying Saying)>();
        var (collection, turn) = ("", 0);
        foreach (var line in lines)
        {
            if (line.StartsWith('='))
            {
                (collection, turn) = (line[1..].Trim(), 0);
                continue;
            }

            var answers = string.Join(',', Answer().Matches(line).Select(match => match.Groups[1].Value));
            sayings.Add((turn++, new Saying(Answer().Replace(line, Saying.Blank), answers, collection)));
        }

        return [.. sayings.OrderBy(entry => entry.Turn).Select(entry => entry.Saying)];
    }

    [GeneratedRegex(@"\[(.*?)\]")]
    private static partial Regex Answer();
}
