namespace Quillory;

/// <summary>The finger that shows each word of the first level.</summary>
public sealed class FirstLevelGuideWidget(GridHandler gridHandler) : GuideWidgetAnim(gridHandler)
{
    public void Show(SelectableWord word) => Begin(FingerGuideAnim(word.Cells, isInteractable: true, delay: 0));

    /// <summary>Leaves the tiles as they are.</summary>
    public void Hide() => Node.Active = false;
}
