namespace Quillory;

/// <summary>One group of a crossword level file, which is a JSON array of these.</summary>
public sealed class CrossLevelFileInfo
{
    /// <summary>The name of the group.</summary>
    public string a { get; set; } = "";

    /// <summary>Its levels in play order.</summary>
    public List<CrossEntity> l { get; set; } = [];
}
