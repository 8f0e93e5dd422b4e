namespace Quillory;

/// <summary>The templates of a product's row.</summary>
public enum StoreRowStyle
{
    /// <summary>One large amount.</summary>
    Deal,

    /// <summary>A name over several amounts.</summary>
    Bundle,

    /// <summary>The product's description as its heading.</summary>
    RemoveAds,
}
