/*
 * Lays out two views in one dialog: the cloud and local records side by side, and the confirmation
 * of the chosen one. The confirmation starts hidden, and ShowView in the class's other half swaps
 * the two containers so that one is visible at a time.
 */
namespace Quillory;

public sealed partial class SynchronizePopup
{
    readonly Column compareContainer = new(Look.Padding);
    readonly SynchronizeItem cloudItem = new();
    readonly SynchronizeItem localItem = new();
    readonly PillButton cloudButton = Kit.Button("USE CLOUD", ButtonSize.Small).Named("CloudButton");
    readonly PillButton localButton = Kit.QuietButton("USE LOCAL", ButtonSize.Small).Named("LocalButton");

    readonly Column confirmContainer = new(Look.Padding);
    readonly Label sourceText = Kit.Body(size: 46).Colored(Palette.Ink);
    /// <summary>
    /// Serves both sides: AskToConfirm fills it anew with whichever record was chosen.
    /// </summary>
    readonly SynchronizeItem item = new();
    readonly PillButton confirmButton = Kit.Button("CONFIRM").Named("ConfirmButton");
    readonly PillButton chooseButton = Kit.QuietButton("BACK").Named("BackButton");

    protected override void BuildLayout() => Add(Kit.Dialog("PROGRESS", closeButton = Kit.CloseButton(),
        compareContainer.FillWidth().Containing(
            Kit.Body("Your account holds a game that is further on.\nWhich one would you like to keep?"),
            Kit.Row(
                Side("globe-showing-americas", "Cloud", cloudItem, cloudButton),
                Side("mobile-phone", "This device", localItem, localButton)).FillWidth()),
        confirmContainer.FillWidth().Hidden().Containing(
            sourceText,
            Kit.Card(item).Wide(620),
            Kit.Caption("The other game's progress will be replaced."),
            Kit.Row(Slot(chooseButton), Slot(confirmButton)).Padded(48, 0).FillWidth())));

    /// <summary>
    /// Builds the cards of both records, so a change here keeps them alike. The button sits in a
    /// slot of fixed height, because Reveal hides it at first and the card should not change size
    /// when it appears.
    /// </summary>
    static Column Side(string icon, string heading, SynchronizeItem figures, PillButton button) =>
        Kit.Card(Kit.Well(Kit.Icon(icon)), Kit.Heading(heading), figures, Slot(button));

    // Keeps the room of a button that has yet to appear.
    static Node Slot(PillButton button) => new Node("Slot").FillWidth().Tall(button.Node.Height + 8).Containing(button.Wide(384));
}
