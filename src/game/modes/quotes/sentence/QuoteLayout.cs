namespace Quillory;

/// <summary>Cuts a quote into tokens and breaks them into rows.</summary>
public static class QuoteLayout
{
    const string BlankMarker = "##";
    const string Omission = "...";

    /// <summary>A mark without an answer becomes an ellipsis, and answers without a mark follow the sentence.</summary>
    public static List<QuoteSentenceEntity> Tokenize(ActiveLevel level)
    {
        var (data, answers) = (level.levelData, 0);
        List<QuoteSentenceEntity> tokens = [];
        foreach (var word in data.Letters.Trim().Split(' '))
        {
            var (pieces, first) = (word.Split(BlankMarker), tokens.Count);
            foreach (var (i, piece) in pieces.Index())
            {
                if (i > 0)
                    tokens.Add(NextAnswer(StartsWord()));
                if (piece != "" || pieces.Length == 1)
                    tokens.Add(new(piece, piece, StartsWord()));
            }

            bool StartsWord() => first > 0 && tokens.Count == first;
        }

        while (answers < data.Words.Count)
            tokens.Add(NextAnswer(true));
        return tokens;

        QuoteSentenceEntity NextAnswer(bool beforeSpacing) => data.Words.ElementAtOrDefault(answers)?.Word is { } answer
            ? new(answer, data.GetDisplayWord(answer), beforeSpacing)
            {
                IsAnswer = true,
                HasFound = level.IsFoundLevelWord(answer),
                Index = answers++,
            }
            : new(Omission, Omission, beforeSpacing);
    }

    /// <summary>Fills row after row. Tokens that are written against each other stay together.</summary>
    public static List<QuoteRow> BreakIntoRows(
        IReadOnlyList<QuoteSentenceEntity> tokens, Func<QuoteSentenceEntity, float> widthOf, float gap, float maxWidth)
    {
        List<QuoteRow> rows = [];
        for (var next = 0; next < tokens.Count;)
        {
            var word = tokens.Skip(next).TakeWhile((token, i) => i == 0 || !token.BeforeSpacing).ToList();
            if (rows is not [.., var last] || last.Width + gap + word.Sum(widthOf) > maxWidth)
                rows.Add(new());
            foreach (var token in word)
                rows[^1].Append(token, widthOf(token), token.BeforeSpacing ? gap : 0);
            next += word.Count;
        }

        return rows;
    }
}
