/*
 * Parses recipe text into recipes, each gathering the layer lines beneath its heading. ParseAll
 * strips comments, joins continuation lines and passes each resulting line to Read, which either
 * appends a recipe or adds a layer to the last one, so the order of lines matters. A
 * FormatException raised on the way becomes a BakeException that quotes the line.
 */
using System.Text.RegularExpressions;

namespace Lexora.Content;

/// <summary>A sound as written in content/sounds: its id, a trim of its loudness in decibels, and its layers.</summary>
sealed partial record Recipe(string Id, double Trim, List<Layer> Layers)
{
    public static List<Recipe> ParseAll(string text)
    {
        var recipes = new List<Recipe>();
        foreach (string line in Continuation().Replace(Comment().Replace(text, ""), " ").Split('\n').Select(l => l.TrimEnd()))
        {
            try
            {
                Read(line, recipes);
            }
            catch (FormatException error)
            {
                throw new BakeException($"In the sound recipe line \"{line.Trim()}\": {error.Message}.");
            }
        }

        return recipes;
    }

    static void Read(string line, List<Recipe> recipes)
    {
        // The trim needs its sign: "pop -3dB" is a heading with trim -3, while "pop 3dB" is taken
        // for a layer and rejected.
        if (Heading().Match(line) is { Success: true, Groups: var groups })
        {
            recipes.Add(new Recipe(groups["id"].Value, groups["trim"].Success ? double.Parse(groups["trim"].Value) : 0, []));
        }
        else if (line.Length > 0)
        {
            var recipe = recipes.LastOrDefault() ?? throw new FormatException("a layer needs an id above it");
            recipe.Layers.Add(Layer.Parse(line));
        }
    }

    [GeneratedRegex(@"^(?<id>[\w-]+)( +(?<trim>[+-][\d.]+)dB)?$")]
    private static partial Regex Heading();

    /// <summary>
    /// The # must come first on its line, after spaces at most, so the sharp in F#4 survives.
    /// </summary>
    [GeneratedRegex(@"^ *#.*$", RegexOptions.Multiline)]
    private static partial Regex Comment();

    [GeneratedRegex(@"\r?\n +\|")]
    private static partial Regex Continuation();
}
