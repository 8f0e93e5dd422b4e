using System.Text.RegularExpressions;

namespace Lexora.Content;

/// <summary>One meaning of a word.</summary>
/// <param name="Number">Its place among the word's senses of the same class, from 1.</param>
/// <param name="Uses">How often it occurs in WordNet's sample texts.</param>
/// <param name="Usages">Labels such as "slang" or "obscenity".</param>
public sealed partial record Sense(WordClass Class, int Number, int Uses, string Gloss, string[] Usages)
{
    const int RoomForAsides = 70;

    public bool IsOffensive =>
        Usages.Any(usage => usage is "obscenity" or "ethnic_slur" or "disparagement" or "slang") || Unfit().IsMatch(Text);

    /// <summary>The gloss without its examples and afterthoughts.</summary>
    public string Text
    {
        get
        {
            var text = FirstClause().Match(Gloss).Value;
            if (text.Length > RoomForAsides)
            {
                text = Aside().Replace(text, "");
            }

            return text.Replace('`', '\'').Trim(' ', ':', ',', '.');
        }
    }

    [GeneratedRegex("""^(\([^)]*\)|[^;"(])*""")]
    private static partial Regex FirstClause();

    [GeneratedRegex(@" ?\([^)]*\)")]
    private static partial Regex Aside();

    [GeneratedRegex(
        @"sex|offensive term|offensive name|obscene|vulgar|derogatory|disparag|\bslur|slang|street name|intercourse|copulat|" +
        @"prostitut|genital|penis|vagina|testic|testes|orgasm|masturbat|erotic|semen\b|promiscu|adulter|\brape|\blust|lewd|" +
        @"buttocks|breasts|feces|excre|defecat|urinat|marijuana|cannabis|heroin\b|cocaine|narcotic|negro|black person|" +
        @"dark-skinned|\brace of|racial|retard|subnormal|effeminate|(attractive|unpleasant|ugly|young) (\w+ )?wom[ae]n",
        RegexOptions.IgnoreCase)]
    private static partial Regex Unfit();
}
