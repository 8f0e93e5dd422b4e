namespace Nimbro;

/// <summary>Tells the page stack how to make each page and where to put it.</summary>
public interface IAppSource
{
    IReadOnlyDictionary<PageType, Func<PageBase>>? GetAllPages();

    Node GetRootTransfrom();
}
