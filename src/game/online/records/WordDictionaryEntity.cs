namespace Quillory;

/// <summary>A word and its definitions: one line of the dictionary file.</summary>
public sealed class WordDictionaryEntity
{
    public string? Word { get; set; }

    /// <summary>In display order; null for a word that the dictionary lacks.</summary>
    public List<string>? Definations { get; set; }
}
