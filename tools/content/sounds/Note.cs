using System.Text.RegularExpressions;

namespace Lexora.Content;

/// <summary>A pitch in hertz, held for a length in seconds, over which it may glide to another.</summary>
readonly partial record struct Note(double Pitch, double EndPitch, double Length)
{
    /// <summary>Reads "C5", "F#4" or the glide "C4>G4".</summary>
    public static Note Parse(string text, double length)
    {
        string[] ends = text.Split('>', 2);
        return new Note(PitchOf(ends[0]), PitchOf(ends[^1]), length);
    }

    public double PitchAt(double time) =>
        Pitch == EndPitch || time >= Length ? EndPitch : Pitch * Math.Pow(EndPitch / Pitch, time / Length);

    static double PitchOf(string name)
    {
        if (!Name().IsMatch(name))
            throw new FormatException($"\"{name}\" is not a note");

        int semitonesAboveC0 = "C D EF G A B".IndexOf(name[0]) + (name[1] == '#' ? 1 : 0) + 12 * (name[^1] - '0');
        const int ConcertA = 57;
        return 440 * Math.Pow(2, (semitonesAboveC0 - ConcertA) / 12.0);
    }

    [GeneratedRegex("^[A-G]#?[1-8]$")]
    private static partial Regex Name();
}
