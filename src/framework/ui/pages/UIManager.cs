/*
 * Makes pages from the source's templates, keeps each for reuse, and pauses or resumes the one
 * beneath as the stack changes. Initial must come first, with a source that has templates.
 * PageBase.OnEnter and OnExit call ShowPage and HidePage, which is why these two do not call them
 * back.
 */
namespace Nimbro;

/// <summary>A stack of pages that are made on first use, in which only the top one takes input.</summary>
public sealed class UIManager : SingleInstanceBase<UIManager>
{
    readonly Dictionary<PageType, IPage> pages = [];
    IAppSource? source;
    IReadOnlyDictionary<PageType, Func<PageBase>>? templates;
    Stack<IPage>? stack;

    Stack<IPage> Stack => stack ?? throw new NullReferenceException("Please initialize by call Initial first");

    public void Initial(IAppSource pageData)
    {
        source = pageData;
        templates = pageData.GetAllPages();
        if (templates is not null)
            stack ??= [];
    }

    public void ShowPage(PageType pageType)
    {
        if (Stack.TryPeek(out var top))
            top.OnPause();
        Stack.Push(GetPage(pageType));
    }

    public void HidePage()
    {
        // The popped page stays in the cache; an empty stack is left as it is.
        if (Stack.TryPop(out _) && Stack.TryPeek(out var top))
            top.OnResume();
    }

    public IPage GetPage(PageType pageType)
    {
        // Throws before any lookup if there is no stack yet.
        _ = Stack;
        if (pages.TryGetValue(pageType, out var existing))
            return existing;
        var page = templates?.GetValueOrDefault(pageType)?.Invoke()
            ?? throw new NullReferenceException("Cann't instantitate page for type " + pageType);
        page.Node.SetParent(source?.GetRootTransfrom());
        return pages[pageType] = page;
    }
}
