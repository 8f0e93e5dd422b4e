namespace Quillory;

/// <summary>One token of a quote: a piece of plain text, or a blank.</summary>
/// <param name="Content">The text; for a blank, its answer in upper case.</param>
/// <param name="DisplayText">As the level file spells it.</param>
/// <param name="BeforeSpacing">False for a token that is written against the one before, as a comma is.</param>
public sealed record QuoteSentenceEntity(string Content, string DisplayText, bool BeforeSpacing = true)
{
    public bool IsAnswer { get; init; }

    /// <summary>The answer had been found when the sentence was cut.</summary>
    public bool HasFound { get; init; }

    /// <summary>The answer's place among those of the level.</summary>
    public int Index { get; init; }
}
