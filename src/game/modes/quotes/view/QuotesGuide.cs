namespace Quillory;

/// <summary>The guide layer of the quotes view. It needs only the standard bubbles.</summary>
public sealed class QuotesGuide : GuideUI;
