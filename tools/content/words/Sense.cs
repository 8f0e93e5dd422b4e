using System.Text.RegularExpressions;

namespace Lexora.Content;

/// <summary>One meaning of a word.</summary>
/// <param name="Number">Its place among the word's senses of the same class, from 1.</param>
/// <param name="Uses">How often it occurs in WordNet's sample texts.</param>
/// <param name="Usages">Labels such as "slang" or "obscenity".</param>
public sealed partial record Sense(WordClass Class, int Number, int Uses, string Gloss, string[] Usages)
{
    const int RoomForAsides = 70;

    /// <summary>How readily the sense comes to mind. Seen alone, a word suggests a thing more than in a text.</summary>
    public int Prominence => Class == WordClass.Noun ? 2 * Uses : Uses;

    public bool IsOffensive =>
        Usages.Any(usage => usage is "obscenity" or "ethnic_slur" or "disparagement" or "slang") || Unfit().IsMatch(Text);

    /// <summary>The gloss without its leading label, examples and afterthoughts.</summary>
    public string Text
    {
        get
        {
            var text = FirstClause().Match(Gloss).Groups["clause"].Value;
            if (text.Length > RoomForAsides)
                text = Aside().Replace(text, "");

            return text.Replace('`', '\'').Trim(' ', ':', ',', '.');
        }
    }

    [GeneratedRegex("""^(\([^)]*\) )?(?<clause>(\([^)]*\)|[^;"(])*)""")]
    private static partial Regex FirstClause();

    [GeneratedRegex(@" ?\([^)]*\)")]
    private static partial Regex Aside();

    [GeneratedRegex(
        @"sex|offensive term|offensive name|obscene|vulgar|derogatory|disparag|\bslur|slang|street name|intercourse|copulat|" +
        @"prostitut|genital|penis|vagina|testic|testes|orgasm|masturbat|erotic|semen\b|promiscu|adulter|\brape|\blust|lewd|" +
        @"buttocks|breasts|feces|excre|defecat|urin[ae]|marijuana|cannabis|heroin\b|cocaine|narcotic|negro|black person|" +
        @"\(young\) woman|dark-skinned|\brace of|racial|retard|subnormal|effeminate|" +
        @"(illegal|recreational|takes|especially) drugs|gay festivity|(attractive|unpleasant|ugly|young) (\w+ )?wom[ae]n",
        RegexOptions.IgnoreCase)]
    private static partial Regex Unfit();
}
