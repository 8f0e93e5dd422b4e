namespace Quillory;

/// <summary>One line of a quote, with each token's place measured from its left end.</summary>
public sealed class QuoteRow
{
    public List<(QuoteSentenceEntity Token, float Left, float Width)> Tokens { get; } = [];

    public float Width { get; private set; }

    public void Append(QuoteSentenceEntity token, float width, float gap)
    {
        var left = Tokens.Count == 0 ? 0 : Width + gap;
        Tokens.Add((token, left, width));
        Width = left + width;
    }
}
