/*
 * Tests the vocabulary and glossary on chosen words, then bakes the word files into a scratch
 * folder and reads them back in the form the game expects.
 */
using System.Text.Json;

namespace Lexora.Content.Tests;

public class WordTests
{
    /// <summary>
    /// Accepted is the wider set: COLOUR and TARN count when found but are never asked for, while
    /// BASTARDS and PARIS are not even accepted.
    /// </summary>
    [Theory]
    [InlineData("GARDEN", true, true)]
    [InlineData("OAT", true, true)]
    [InlineData("COLOUR", true, false)]
    [InlineData("TARN", true, false)]
    [InlineData("LEE", true, false)]
    [InlineData("DONS", true, false)]
    [InlineData("ESCORTS", true, false)]
    [InlineData("BASTARDS", false, false)]
    [InlineData("PARIS", false, false)]
    public void RealWordsCountButOnlyFamiliarOnesAreAsked(string word, bool counts, bool isAsked) =>
        Assert.Equal((counts, isAsked), (Sources.Vocabulary.Accepted.Contains(word), Sources.Vocabulary.IsAnswer(word)));

    /// <summary>
    /// Only the first definition is looked at. HOPING and HOPPED must lead to different stems, hope
    /// and hop, and BUILDING must come first as a noun and not as a form of build.
    /// </summary>
    [Theory]
    [InlineData("HOPING", "Present participle of hope:")]
    [InlineData("HOPPED", "Past tense of hop:")]
    [InlineData("CARRIED", "Past tense of carry:")]
    [InlineData("CITIES", "Plural of city:")]
    [InlineData("GEESE", "Plural of goose:")]
    [InlineData("TALLEST", "Superlative of tall:")]
    [InlineData("BUILDING", "A structure")]
    [InlineData("YOU", "The person")]
    public void TheFirstDefinitionIsTheExpectedSense(string word, string start) =>
        Assert.StartsWith(start, Sources.Glossary.Define(word)[0]);

    /// <summary>
    /// All definitions are joined, so the unwanted text may not be in any of them. FOREST must not
    /// be read as fore with -est, nor WEED as wee with -ed.
    /// </summary>
    [Theory]
    [InlineData("FOREST", "of fore")]
    [InlineData("WEED", "of wee:")]
    [InlineData("WEED", "marijuana")]
    [InlineData("SCREW", "intercourse")]
    [InlineData("TURKEY", "republic")]
    public void DefinitionsLeaveOutFalseStemsNamesAndCrudeSenses(string word, string unwanted) =>
        Assert.DoesNotContain(unwanted, string.Concat(Sources.Glossary.Define(word)));

    [Fact]
    public void TheBakedFilesHaveTheShapesThatTheGameReads()
    {
        var scratch = Directory.CreateTempSubdirectory();
        try
        {
            var workspace = new Workspace(scratch.FullName);
            // The link lets the step read the repository's content through the scratch workspace
            // without a copy.
            Directory.CreateSymbolicLink(Path.Combine(scratch.FullName, "content"), Sources.Folder);
            new WordStep().Run(workspace);
            string[] List(string name) => File.ReadAllText(workspace.Asset(name + ".txt")).Split(',');

            // The two lists together must give exactly the accepted words; a set comparison
            // ignores order and repeats.
            Assert.True(Sources.Vocabulary.Accepted.SetEquals(List("WordLibrary").Concat(List("ExtraWords"))));
            // Unlike $, \z doesn't allow a line break at the end, so one after the last word would
            // fail.
            Assert.All(List("SecretWords"), word => Assert.Matches(@"^[A-Z]+\z", word));
            // Each line is a JSON object of its own. ToDictionary throws if a word comes twice,
            // and the property names must be spelt as in the file.
            var entries = File.ReadLines(workspace.Asset("Storage/WordDictionary/Dictionary.json"))
                .Select(line => JsonSerializer.Deserialize<JsonElement>(line))
                .ToDictionary(entry => $"{entry.GetProperty("Word")}", entry => entry.GetProperty("Definations").GetArrayLength());
            Assert.Contains("THE", entries.Keys);
            Assert.All(entries.Values, count => Assert.InRange(count, 1, 3));
        }
        finally
        {
            // Deletes the link itself and doesn't follow it into the repository's content.
            scratch.Delete(recursive: true);
        }
    }
}
