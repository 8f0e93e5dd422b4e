namespace Nimbro;

/// <summary>Base of whatever a page wants to keep in <see cref="PageBase.PageContext"/>.</summary>
public class PageContext;
