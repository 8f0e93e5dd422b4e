namespace Quillory;

// The tutorial of the first quote, and the shade of tool guides. No level starts either at present.
public sealed partial class QuotesGame
{
    public void FirstLevelGuide(WordData word, float delay)
    {
        guide.FirstLevelGuid(true, string.Format(Config.Msg9, word.Word), GuideWidget.Centre, showAnim: true, delay);
        quotesFirstLevelGuide.Show(word, true);
    }

    public void ClearToolGuide()
    {
        UIController.Instance.KeepStoreStatus = false;
        ClearGuide();
    }

    /// <summary>Puts every tool but one behind the shade, or brings them all out.</summary>
    public void SetToolGuideMask(bool showMask, ToolButtonUI? toolButtonUI)
    {
        foreach (var tool in ToolButtons)
            SetToolButtonEnabled(tool, showMask && tool != toolButtonUI);
    }

    protected override void ShowMask(bool show)
    {
        base.ShowMask(show);
        hintSelectOverlay.Node.Active = wheelMaskLayer.Node.Active = show;

        // The card goes behind the shade, or a guide's paper bubble would be lost on it.
        if (show != (boardContainer.SiblingIndex < bottomCotainer.SiblingIndex))
            boardContainer.SiblingIndex = bottomCotainer.SiblingIndex;
    }

    protected override void ClearGuide()
    {
        base.ClearGuide();
        ShowMask(false);
        SetToolGuideMask(false, null);
    }

    void EndFirstLevelGuide()
    {
        ClearGuide();
        quotesFirstLevelGuide.Hide();
    }
}
