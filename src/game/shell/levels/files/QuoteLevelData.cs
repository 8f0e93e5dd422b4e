namespace Quillory;

/// <summary>One saying of a quotes level file, which is a JSON array of these.</summary>
public sealed class QuoteLevelData
{
    /// <summary>The sentence, with "##" for each blank.</summary>
    public string a { get; set; } = "";

    /// <summary>The answers in the order of the blanks, separated by commas.</summary>
    public string b { get; set; } = "";

    /// <summary>The source of the saying.</summary>
    public string c { get; set; } = "";
}
