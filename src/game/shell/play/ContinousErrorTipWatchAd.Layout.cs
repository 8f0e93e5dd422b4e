/*
 * Lays out the dialog that offers one free letter for watching a video.
 */
namespace Quillory;

public sealed partial class ContinousErrorTipWatchAd
{
    /// <summary>The light behind the offer turns once in so long.</summary>
    const float LightTurnSeconds = 20;

    readonly PillButton getHintButton = Kit.Button("GET A HINT").WithIcon(Assets.Sprite("Emoji/clapper-board"));

    /// <summary>
    /// Also sets the inherited closeButton, so the layout must be built before that field is used.
    /// </summary>
    protected override void BuildLayout() => Add(Kit.Dialog("NEED A HINT?", closeButton = Kit.CloseButton(),
        Kit.Emblem(Kit.Icon("light-bulb"), 260, LightTurnSeconds),
        Kit.Heading("1 free letter", 52),
        Kit.Body("Watch a short video,\nand we will reveal it on the board."),
        getHintButton.Wide(520)));
}
