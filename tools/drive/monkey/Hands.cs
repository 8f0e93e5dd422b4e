using Quillory;

namespace Lexora.Drive;

/// <summary>Plays through the driver's own language and notes every line, so that whatever happens can be replayed.</summary>
sealed class Hands(Action<string> run, Random chance)
{
    public List<string> Script { get; } = [];

    /// <summary>The words that are still to be found and, on a grid, can be traced.</summary>
    public static IReadOnlyList<string> OpenWords()
    {
        var state = GameProbe.State();
        IEnumerable<string> Listed(string key) => state.GetValueOrDefault(key) as IEnumerable<string> ?? [];

        // The grid's daily guide lets nothing through but the bonus word that it asks for.
        return state.ContainsKey("traceable")
            ? [.. Listed("traceable").DefaultIfEmpty(CrushGame.GuideBonusWord)]
            : [.. Listed("words").Except(Listed("found"))];
    }

    public T AnyOf<T>(IReadOnlyList<T> choices) => choices[chance.Next(choices.Count)];

    public void Tap(Item item) => Do($"tap {Sight.FromCanvas(item.Aim)}");

    public void Do(string line)
    {
        Script.Add(line);
        try
        {
            run(line);
        }
        catch (CommandException)
        {
            // Nothing was there to swipe or to type into, so nothing happened.
            Script.RemoveAt(Script.Count - 1);
        }
    }
}
