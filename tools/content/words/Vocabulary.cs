namespace Lexora.Content;

/// <summary>Which words the game accepts, which of them it may ask for, and how common they are.</summary>
public sealed class Vocabulary
{
    public const int ShortestAnswer = 3;
    public const int LongestAnswer = 8;

    const int FamiliarSize = 35;
    const int FamiliarRank = 20_000;
    const int EverydaySize = 50;

    readonly Dictionary<string, int> sizes;
    readonly Dictionary<string, int> ranks;
    readonly HashSet<string> answers;

    public Vocabulary(string contentFolder)
    {
        IEnumerable<string> List(string name) => SourceText.Words(Path.Combine(contentFolder, "words", name + ".txt"));

        var packages = new WordPackages(Path.Combine(contentFolder, "node_modules"));
        sizes = packages.Spellings("english", "american");
        ranks = packages.FrequencyRanks();

        var offensive = WithPlurals(packages.BadWords().Concat(List("offensive")));
        offensive.ExceptWith(WithPlurals(List("harmless")));
        Accepted = sizes.Keys.Concat(packages.Spellings("british").Keys).Concat(List("extra-words"))
            .Where(word => word.Length >= ShortestAnswer && !offensive.Contains(word))
            .ToHashSet();

        var neverAsked = WithPlurals(List("not-answers").Concat(List("harmless")));
        answers = sizes.Keys.Where(word => sizes[word] <= FamiliarSize && Rank(word) < FamiliarRank)
            .Concat(List("more-answers"))
            .Where(word => word.Length <= LongestAnswer && Accepted.Contains(word) && !neverAsked.Contains(word))
            .ToHashSet();
        Answers = [.. answers.OrderBy(Rank).ThenBy(word => word, StringComparer.Ordinal)];
        SecretWords = [.. List("secret-words")];
    }

    /// <summary>Every word that counts, as an answer or as a bonus word.</summary>
    public IReadOnlySet<string> Accepted { get; }

    /// <summary>The familiar words that a puzzle may ask for, commonest first.</summary>
    public IReadOnlyList<string> Answers { get; }

    public IReadOnlyList<string> SecretWords { get; }

    public bool IsAnswer(string word) => answers.Contains(word);

    /// <summary>True for the words of a desk dictionary in American spelling.</summary>
    public bool IsEveryday(string word) => IsAnswer(word) || sizes.GetValueOrDefault(word, int.MaxValue) <= EverydaySize;

    /// <summary>The word's place in the order of frequency, from 0.</summary>
    public int Rank(string word) => ranks.GetValueOrDefault(word, ranks.Count);

    /// <summary>True for a familiar word with -s added, be it a noun or a verb.</summary>
    public bool IsPlural(string word) => FamiliarStems(word).Any(stem => stem.Ending == Ending.S);

    public bool IsInflected(string word) => FamiliarStems(word).Any(stem => stem.Ending != Ending.Er);

    IEnumerable<Stem> FamiliarStems(string word) => Stem.Candidates(word)
        .Where(stem => stem.Word.Length >= ShortestAnswer && sizes.GetValueOrDefault(stem.Word, int.MaxValue) <= EverydaySize);

    static HashSet<string> WithPlurals(IEnumerable<string> words) => [.. words.SelectMany(word => new[] { word, Plural(word) })];

    static string Plural(string word) => Stem.Hisses(word) ? word + "ES" : word + "S";
}
