namespace Lexora.Content;

/// <summary>The rules of the quotes levels. It remembers the sayings that it has seen.</summary>
public sealed class SayingRules(AnswerRules answers)
{
    // The card in canvas units, with letters on the wide side so that the estimate errs safely.
    const int CardWidth = 900;
    const int CardRows = 5;
    const int LetterWidth = 38;
    const int WordGap = 30;

    readonly HashSet<string> sentences = [];

    public IEnumerable<string> Check(Saying saying)
    {
        var words = saying.Answers.ToUpperInvariant().Split(',');
        var pieces = saying.Sentence.Split(Saying.Blank);
        var filled = string.Concat(pieces.Zip(words.Append(""), string.Concat));
        return answers.Check(words).Concat(Rules.Broken(
            (words.Length is >= 2 and <= 5, "there must be 2 to 5 answers"),
            (words.Length == pieces.Length - 1, "there must be as many blanks as answers"),
            (!saying.Sentence.Split(' ').Contains(""), "words must be separated by single spaces"),
            (saying.Source.Length > 0, "the source must name a collection"),
            (Rows(filled) <= CardRows, "the saying must fit the board"),
            (sentences.Add(filled.ToUpperInvariant()), "no saying may occur twice")));
    }

    static int Rows(string sentence)
    {
        var (rows, used) = (1, 0);
        foreach (var width in sentence.Split(' ').Select(word => word.Length * LetterWidth + WordGap))
            (rows, used) = used + width > CardWidth ? (rows + 1, width) : (rows, used + width);

        return rows;
    }
}
