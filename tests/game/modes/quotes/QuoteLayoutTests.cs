/*
 * Checks how a quote with ## blanks is cut into tokens and how the tokens are laid out in rows.
 * Tokens builds them from a sentence and comma-separated answers, and Spell writes them back as
 * text for comparison: bars between tokens, brackets round answers, and a leading space where a
 * token keeps its distance.
 */
namespace Quillory.Tests;

public class QuoteLayoutTests
{
    /// <summary>
    /// Outer spaces vanish and adjoining blanks stay unspaced. A blank without an answer becomes
    /// "...", and an answer without a blank is added at the end.
    /// </summary>
    [Theory]
    [InlineData("Life is ## and ##.", "short,sweet", "Life| is| [short]| and| [sweet]|.")]
    [InlineData(" ##, ## (##) ", "One,two,six", "[One]|,| [two]| (|[six]|)")]
    [InlineData("a  ####-##", "sun,set,red", "a| | [sun]|[set]|-|[red]")]
    [InlineData("## or ##", "one", "[one]| or| ...")]
    [InlineData("Just ##", "one,two", "Just| [one]| [two]")]
    public void BlanksTakeTheAnswersInOrderAndKeepTheirPunctuationClose(string sentence, string answers, string expected) =>
        Assert.Equal(expected, Spell(Tokens(sentence, answers)));

    [Theory]
    [InlineData(8, "aa| [bbb]|,/ cc")]
    [InlineData(6, "aa/ [bbb]|,/ cc")] // the blank alone would fit the first row
    [InlineData(1, "aa/ [bbb]|,/ cc")]
    public void RowsBreakOnlyBetweenWords(float width, string expected)
    {
        // Widths are counted in characters. With 6, "aa" and "bbb" fit exactly (2 + 1 + 3), but
        // the comma would make 7 and may not be parted from its blank, so both move down. With 1,
        // words too wide for a row still stay whole.
        var rows = QuoteLayout.BreakIntoRows(Tokens("aa ##, cc", "bbb"), token => token.Content.Length, gap: 1, width);

        Assert.Equal(expected, string.Join("/", rows.Select(row => Spell(row.Tokens.Select(placed => placed.Token)))));
    }

    static List<QuoteSentenceEntity> Tokens(string sentence, string answers) => QuoteLayout.Tokenize(
        new ActiveLevel(GameCategory.Quotes, PlayMode.Normal, new LevelData(new QuoteLevelData { a = sentence, b = answers }, "1")));

    static string Spell(IEnumerable<QuoteSentenceEntity> tokens) => string.Join("|", tokens.Select(token =>
        (token.BeforeSpacing ? " " : "") + (token.IsAnswer ? $"[{token.DisplayText}]" : token.DisplayText)));
}
