/*
 * Lays out the privacy dialog from fields that the class's other half uses to attach listeners
 * and, when input is given, replace the text.
 */
namespace Quillory;

public sealed partial class ConsentPopup
{
    readonly Label contentText = Kit.Body("We care about the privacy of your personal data.");
    readonly QVButton linkButton = Kit.Link("Read the privacy policy");
    readonly PillButton okButton = Kit.Button("OK");

    protected override void BuildLayout() => Add(Kit.Dialog("PRIVACY", closeButton = Kit.CloseButton(),
        Kit.Emblem(Kit.Icon("shield"), 180),
        Kit.Card(contentText, linkButton),
        okButton.Wide(480)));
}
