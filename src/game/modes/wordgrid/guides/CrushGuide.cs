namespace Quillory;

/// <summary>The word grid's guide layer, with the bubbles for its letter hint and its search.</summary>
public sealed class CrushGuide(ToolButtonUI lettersHintTool, ToolButtonUI searchTool) : GuideUI
{
    const float BubbleDelay = 0.7f;
    const float BubbleFade = 0.5f;

    readonly GuideWidget lettersToolButtonGuid = new($"A {Stress("hint")} uncovers the next letter of a word in the list.");
    readonly GuideWidget searchToolGuid = new($"The {Stress("search")} marks where a word begins on the board.");

    public void ShowLetterHintToolGuid(bool isShow, Action? clickAction = null) =>
        Toggle(lettersToolButtonGuid, isShow, clickAction, BubbleDelay, BubbleFade);

    public void ShowSearchToolGuid(bool isShow, Action? clickAction = null) =>
        Toggle(searchToolGuid, isShow, clickAction, BubbleDelay, BubbleFade);

    protected override void BuildLayout()
    {
        base.BuildLayout();
        (lettersToolButtonGuid.Target, searchToolGuid.Target) = (lettersHintTool, searchTool);
        Add(lettersToolButtonGuid, searchToolGuid);

        // The tools stand side by side here, so a bubble beside one would cover the others.
        foreach (var bubble in Node.GetAllBelow<GuideWidget>(includeInactive: true))
            bubble.StandsAbove = true;
    }
}
