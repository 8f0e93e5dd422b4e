/*
 * Holds the committed content to every rule of ContentChecker, then gives single rule classes
 * small faulty samples and looks for the words of the expected message.
 */
namespace Lexora.Content.Tests;

public class ContentCheckerTests
{
    [Fact]
    public void TheCommittedContentBreaksNoRule() => Assert.Empty(ContentChecker.Check(Sources.Folder));

    /// <summary>
    /// Other messages may come along, as only one has to hold the text. The third row differs from
    /// a sound pair of answers only by the space before "flower".
    /// </summary>
    [Theory]
    [InlineData("A ## is a ##.", "rose", "as many blanks")]
    [InlineData("A ## is a ##.", "rose,Rose", "distinct")]
    [InlineData("A ## is a ##.", "rose, flower", "familiar")]
    [InlineData("A ##  is a ##.", "rose,flower", "single spaces")]
    [InlineData("A ## is a ## that goes on and on and on, long after everyone who was listening " +
        "has gone home to bed, and then goes on some more.", "speech,talk", "fit the board")]
    public void AFaultySayingIsReported(string sentence, string answers, string rule) =>
        Assert.Contains(new SayingRules(Sources.Answers).Check(new(sentence, answers, "Tests")), broken => broken.Contains(rule));

    /// <summary>
    /// Each grid must give exactly one message, so its other words have to be faultless. RATS is
    /// STAR reversed, SUN begins SUNSET and BOW ends RAINBOW.
    /// </summary>
    [Theory]
    [InlineData("QUIP JEST STAR RATS", "reverse, beginning or end")]
    [InlineData("QUIP JEST SUN SUNSET", "reverse, beginning or end")]
    [InlineData("QUIP JEST BOW RAINBOW", "reverse, beginning or end")]
    [InlineData("QUIP JOKE", "daily guide")]
    [InlineData("QUIP JEST USE", "daily guide")]
    public void AFaultyFirstDailyGridIsReported(string words, string rule) =>
        Assert.Contains(rule, Assert.Single(new WordGridRules(Sources.Answers).CheckDaily(new(1, "Fun", words.Split(' ')), 1)));

    [Fact]
    public void ASecretWordMustComeTwoLettersALevelAtMost()
    {
        // A hundred wheels, CAT and DOG in turn. TOAD can take T and A from one and O and D from
        // the other, but CAT holds three letters of COAT, and no wheel has the P of TOP.
        string[] wheels = [.. Enumerable.Repeat<string[]>(["CAT", "DOG"], 50).SelectMany(pair => pair)];
        var named = SecretWordRules.Check(["TOAD", "COAT", "TOP"], wheels).Where(broken => broken.Contains("collectable"));
        // Each message begins with the word it is about.
        Assert.Equal(["COAT", "TOP"], named.Select(broken => broken.Split(' ')[0]));
    }
}
