/*
 * Run builds the vocabulary from the content folder and splits the accepted words into an everyday
 * list and an extra list, which never overlap. The secret words go to a list of their own, and the
 * glossary then supplies definitions for the answers. Outputs repeats the files that Run writes,
 * so the two have to change together.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Lexora.Content;

/// <summary>Bakes the word lists that ship with the game, and the dictionary that the server hands out.</summary>
sealed class WordStep : IBakeStep
{
    const string Library = "WordLibrary.txt";
    const string Extra = "ExtraWords.txt";
    const string Secret = "SecretWords.txt";
    const string Dictionary = "Storage/WordDictionary/Dictionary.json";

    static readonly JsonSerializerOptions Json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public string Name => "words";

    public IEnumerable<string> Inputs => ["content/words", "tools/content/words"];

    public IEnumerable<string> Outputs => [Library, Extra, Secret, Dictionary];

    public void Run(Workspace workspace)
    {
        void WriteList(string file, IEnumerable<string> words) =>
            File.WriteAllText(workspace.NewAsset(file), string.Join(',', words));

        var vocabulary = new Vocabulary(workspace.Content());
        // Sorting first makes the files independent of the set's order; a lookup keeps that order
        // within each group.
        var accepted = vocabulary.Accepted.Order(StringComparer.Ordinal).ToLookup(vocabulary.IsEveryday);
        WriteList(Library, accepted[true]);
        WriteList(Extra, accepted[false]);
        WriteList(Secret, vocabulary.SecretWords);

        var glossary = new Glossary(workspace.Content());
        var entries = vocabulary.Answers.Order(StringComparer.Ordinal)
            .Select(word => new { Word = word, Definations = glossary.Define(word) })
            .Where(entry => entry.Definations.Count > 0);
        // Each line is a JSON object of its own, and its property names come straight from the
        // anonymous type above.
        File.WriteAllLines(workspace.NewAsset(Dictionary), entries.Select(entry => JsonSerializer.Serialize(entry, Json)));
    }
}
