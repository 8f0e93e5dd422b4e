namespace Quillory;

/// <summary>The finger and the spyglass of the daily puzzle. The overlay is the shade behind a guided board.</summary>
public sealed class DailyPuzzleGuideWidget(GridHandler gridHandler, Element hintSelectOverlay) : GuideWidgetAnim(gridHandler)
{
    /// <summary>Only lights the word; no tile can be traced.</summary>
    public void ShowFingerGuideAnim(SelectableWord word, bool fingerFlag, bool spyglassFlag, bool overlayFlag)
    {
        Grid.SetAllTileInteractable(false);
        Dress(fingerFlag, spyglassFlag, overlayFlag);
        Begin(FingerGuideAnim(word.Cells, isInteractable: false, delay: 0));
    }

    /// <summary>Lights the cells, and with a finger or a spyglass lets them be traced.</summary>
    public void ShowFingerGuideAnim(
        IEnumerable<(int Row, int Col)> cells, bool fingerFlag, bool spyglassFlag, bool overlayFlag, float delay)
    {
        Dress(fingerFlag, spyglassFlag, overlayFlag);
        Begin(FingerGuideAnim(cells, fingerFlag || spyglassFlag, delay));
    }

    public void ShowSpyglassAnim(
        IEnumerable<(int Row, int Col)> cells, IEnumerable<(int Row, int Col)> hintCells, bool guideFlag, bool overlayFlag,
        Action? callback)
    {
        Dress(fingerFlag: false, spyglassFlag: true, overlayFlag);
        Begin(SpyglassTrigAnim(cells, hintCells, callback, guideFlag));
    }

    /// <param name="mask">Keeps the overlay up.</param>
    /// <param name="isInteractable">For the tiles that were shown last.</param>
    public void Hide(bool mask, bool isInteractable)
    {
        foreach (var tile in gridLetterTileList)
        {
            tile.IsInteractable = isInteractable;
            tile.SetTileParticleRenderLayer(null);
        }

        (gridLetterTileList, Node.Active, hintSelectOverlay.Node.Active) = ([], false, mask);
    }

    void Dress(bool fingerFlag, bool spyglassFlag, bool overlayFlag) =>
        (finger.Node.Active, spyglass.Active, hintSelectOverlay.Node.Active) = (fingerFlag, spyglassFlag, overlayFlag);
}
