/*
 * Turns the player's answer into the result the popup closes with: true for staying, false for
 * quitting. Acting on that result is left to whoever opened the popup.
 */
namespace Quillory;

/// <summary>Asks whether to leave the game. It closes as cancelled when the player stays.</summary>
public sealed partial class QuitTipPopup : Popup
{
    const float ButtonStagger = 0.1f;

    public override string Id => PageId.QuitTipPopup;

    public override void Initialize()
    {
        base.Initialize();
        stayButton.AddListener(Stay);
        quitButton.AddListener(Quit);
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        StartRoutine(RevealButtons());
    }

    public void Stay() => Hide(true);

    public void Quit() => Hide(false);

    /// <summary>
    /// Both buttons are hidden again at every show, then STAY zooms in after 0.1 seconds and QUIT
    /// after 0.2, so the choice to stay is offered first.
    /// </summary>
    IEnumerator<Wait> RevealButtons()
    {
        stayButton.SetShown(false);
        quitButton.SetShown(false);
        yield return Wait.Seconds(ButtonStagger);
        AnimHelper.AnimShowByZoom(stayButton);
        yield return Wait.Seconds(ButtonStagger);
        AnimHelper.AnimShowByZoom(quitButton);
    }
}
