namespace Nimbro;

/// <summary>The key of a page in the page stack.</summary>
public sealed record PageType(string PageId)
{
    public override string ToString() => PageId;
}
