/*
 * Lays out the question with its two buttons side by side.
 */
namespace Quillory;

public sealed partial class QuitTipPopup
{
    const float ButtonWidth = 400;

    readonly PillButton stayButton = Kit.Button("STAY");
    readonly PillButton quitButton = Kit.QuietButton("QUIT");

    /// <summary>
    /// The buttons sit in a node of fixed size, their centres half a width in from its ends, so
    /// neither moves while RevealButtons has the other hidden.
    /// </summary>
    protected override void BuildLayout() => Add(Kit.Dialog("QUIT GAME?", closeButton = Kit.CloseButton(),
        Kit.Emblem(Kit.Icon("waving-hand")),
        Kit.Body("Your progress is saved.\nThe next puzzle will be waiting for you."),
        new Node("Buttons").Sized(2 * ButtonWidth + Look.Gap, (float)ButtonSize.Medium).Containing(
            quitButton.Wide(ButtonWidth).On(Anchor.Left, ButtonWidth / 2),
            stayButton.Wide(ButtonWidth).On(Anchor.Right, -ButtonWidth / 2))));
}
