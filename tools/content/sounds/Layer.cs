/*
 * Turns one line of recipe text into timed notes for one instrument. Parse splits the line at its
 * colon, lets ReadSettings lay the given settings over the defaults, and converts the body's steps
 * into start times and held lengths in seconds. Malformed text raises a FormatException, which
 * Recipe.ParseAll reports together with the line.
 */
namespace Lexora.Content;

/// <summary>What one instrument plays in a recipe.</summary>
sealed record Layer(Instrument Instrument, double Gain, double Pan, double Length, List<(double Start, Note Note)> Notes)
{
    /// <summary>Reads "instrument step [gain=G] [pan=P] [at=SECONDS]: steps".</summary>
    public static Layer Parse(string line)
    {
        if (line.Split(':') is not [var head, var body] || Words(head) is not [var name, var stepText, .. var settings])
            throw new FormatException("a layer is \"instrument step [settings]: notes\"");

        var instrument = Instrument.All.GetValueOrDefault(name) ?? throw new FormatException($"no instrument \"{name}\"");
        var values = ReadSettings(settings);
        double step = double.Parse(stepText), start = values["at"];
        string[] steps = Words(body.Replace('|', ' '));
        var notes = new List<(double, Note)>();
        // Each word takes one step: with a step of 0.25, "C4 - . E4+G4" gives C4 at 0 for 0.5 s,
        // then E4 and G4 together at 0.75 for 0.25 s.
        foreach (var (index, chord) in steps.Index().Where(entry => entry.Item is not ("." or "-")))
        {
            int held = 1 + steps.Skip(index + 1).TakeWhile(next => next == "-").Count();
            notes.AddRange(chord.Split('+').Select(note => (start + index * step, Note.Parse(note, held * step))));
        }

        // Rests and holds count towards the length but "at" does not, so a shifted layer still
        // fits its loop.
        return new Layer(instrument, values["gain"], values["pan"], steps.Length * step, notes);
    }

    static Dictionary<string, double> ReadSettings(string[] settings)
    {
        // These keys are also the list of accepted settings, so a new one needs its default here.
        var values = new Dictionary<string, double> { ["gain"] = 1, ["pan"] = 0, ["at"] = 0 };
        foreach (string setting in settings)
        {
            if (setting.Split('=') is not [var key, var value] || !values.ContainsKey(key))
                throw new FormatException($"no setting \"{setting}\"");

            values[key] = double.Parse(value);
        }

        return values;
    }

    static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
