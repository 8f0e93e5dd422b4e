/*
 * Define takes a word in upper case and prefers the written definitions; only without them does
 * Choose consult WordNet. Choose weighs the word's own senses against those it has as an inflected
 * form, which Inflections finds in the irregular table or by trying the stems that spelling
 * allows. All WordNet senses pass through the filter in Senses, and their use counts decide what
 * is kept and what comes first.
 */
namespace Lexora.Content;

/// <summary>Short definitions of a word's commonest senses: our own where we wrote some, otherwise WordNet's.</summary>
public sealed class Glossary
{
    public const int MostDefinitions = 3;

    const int LongestDefinition = 130;

    // A sense this many times rarer than the commonest one only distracts.
    const int RareSenseRatio = 10;

    readonly WordNet wordNet;
    readonly Dictionary<string, string[]> written;
    readonly Dictionary<string, (string Form, string Base, WordClass Class)> irregular = [];

    public Glossary(string contentFolder)
    {
        wordNet = new WordNet(Path.Combine(contentFolder, "node_modules"));
        written = SourceText.Entries(Path.Combine(contentFolder, "words", "definitions.txt"))
            .ToDictionary(entry => entry.Key.ToUpperInvariant(), entry => entry.Value.Split('|', StringSplitOptions.TrimEntries));
        foreach (var (form, pairs) in SourceText.Entries(Path.Combine(contentFolder, "words", "irregular-forms.txt")))
        {
            // A line such as "Plural: mice=mouse" stores MICE with the base MOUSE. Add throws if
            // an inflected word is listed twice, even under different forms.
            foreach (var pair in SourceText.SplitWords(pairs).Select(pair => pair.Split('=')))
                irregular.Add(pair[0], (form, pair[1], form == "Plural" ? WordClass.Noun : WordClass.Verb));
        }
    }

    /// <summary>Up to three definitions, or none for an unknown word.</summary>
    public IReadOnlyList<string> Define(string word)
    {
        // A written entry replaces WordNet's senses entirely, even if it holds a single
        // definition.
        var texts = written.GetValueOrDefault(word) ?? Choose(word).Select(meaning => meaning.Text);
        return [.. texts.Distinct().Take(MostDefinitions).Select(text => char.ToUpperInvariant(text[0]) + text[1..])];
    }

    IEnumerable<Meaning> Choose(string word)
    {
        var own = Senses(word).Select(sense => new Meaning(sense.Text, sense.Uses)).ToList();
        var commonest = own.FirstOrDefault().Uses;
        // With 40 uses for the first sense, one with 4 stays (50 > 40) and one with 3 goes (40 >
        // 40 fails). The added 1 keeps unused senses as long as the first has at most 9 uses.
        var meanings = own.Where(meaning => (meaning.Uses + 1) * RareSenseRatio > commonest);
        var inflected = Inflections(word, isHeadword: own.Count > 0).ToList();

        // BUILDING is first of all a thing, but LOOKING is first of all a form of LOOK.
        var leads = inflected.Count > 0 && inflected[0].Uses > commonest * RareSenseRatio;
        // When the inflected form does not lead, the word's own senses get two places at most, so
        // that one of the three is left for it.
        return leads ? inflected.Concat(meanings.Where(meaning => meaning.Uses > 0))
            : meanings.Take(inflected.Count > 0 ? MostDefinitions - 1 : MostDefinitions).Concat(inflected);
    }

    IEnumerable<Meaning> Inflections(string word, bool isHeadword)
    {
        if (irregular.TryGetValue(word, out var entry))
            return FormOf(entry.Form, entry.Base, entry.Class);

        // The first stem with a fitting sense wins and later ones are ignored: RUNNING tries RUNN,
        // RUN and then RUNNE.
        var forms = Stem.Candidates(word).Where(stem => !isHeadword || !IsCoincidence(stem))
            .Select(stem => RegularForms(stem).OrderByDescending(meaning => meaning.Uses).ToList())
            .FirstOrDefault(meanings => meanings.Count > 0) ?? [];
        return forms.Where(meaning => !isHeadword || meaning.Uses > 0);
    }

    // Words with meanings of their own often only look inflected: NUMBER, FOREST, SEED, BED.
    static bool IsCoincidence(Stem stem) =>
        stem is { Ending: Ending.Er or Ending.Est } or { Ending: Ending.Ed, Word: [.., 'E', 'E'] } or { Word.Length: <= 2 };

    IEnumerable<Meaning> RegularForms(Stem stem) => stem.Ending switch
    {
        Ending.S => FormOf("Plural", stem.Word, WordClass.Noun).Concat(FormOf("Form", stem.Word, WordClass.Verb)),
        Ending.Ed => FormOf("Past tense", stem.Word, WordClass.Verb),
        Ending.Ing => FormOf("Present participle", stem.Word, WordClass.Verb),
        Ending.Er => FormOf("Comparative", stem.Word, WordClass.Adjective),
        _ => FormOf("Superlative", stem.Word, WordClass.Adjective),
    };

    /// <summary>
    /// Uses is the count of the base word's sense, not of the inflected word; Choose compares it
    /// with the word's own counts.
    /// </summary>
    IEnumerable<Meaning> FormOf(string form, string baseWord, WordClass wordClass) => Senses(baseWord)
        .Where(sense => sense.Class == wordClass).Take(1)
        .Select(sense => new Meaning($"{form} of {baseWord.ToLowerInvariant()}: {sense.Text}", sense.Uses));

    /// <summary>
    /// Dropping empty texts matters to Define, which reads the first character.
    /// </summary>
    IEnumerable<Sense> Senses(string word) =>
        wordNet.Senses(word).Where(sense => sense.Text.Length is > 0 and <= LongestDefinition && !sense.IsOffensive);

    readonly record struct Meaning(string Text, int Uses);
}
