namespace Quillory;

/// <summary>
/// Sends the player from the quotes back to the main game.
/// Input: a callback for the play button, the description, and whether every quote is done; or nothing.
/// </summary>
public sealed partial class BackToMainGameTipPopup : Popup
{
    Action? callBack;

    public override string Id => PageId.BackToMainGameTipPopup;

    public override bool EnableShowAd => false;

    public override void BeforeFirstShow() => playButton.AddListener(Play);

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        var allComplete = inData.Arg(2, false);
        callBack = inData.ElementAtOrDefault(0) as Action;
        describeText.Text = inData.Arg(1, "");
        headText.Text = allComplete ? "CONGRATULATIONS" : "BACK TO LEVEL";
        normalIcon.SetShown(!allComplete);
        completeAllLevelsIcon.SetShown(allComplete);
    }

    void Play()
    {
        Hide(false);
        callBack?.Invoke();
        ScreenManager.Instance.ForceShow(PageId.GamePage, GameController.Instance.Lineup.Play(Id));
    }
}
