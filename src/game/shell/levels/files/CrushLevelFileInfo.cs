namespace Quillory;

/// <summary>One group of a word-only level file (word grid, backup levels), which is a JSON array of these.</summary>
public sealed class CrushLevelFileInfo
{
    /// <summary>The name of the group.</summary>
    public string a { get; set; } = "";

    /// <summary>Its levels in play order.</summary>
    public List<CrushWordEntity> l { get; set; } = [];
}
