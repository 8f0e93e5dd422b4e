/*
 * Builds the panel whose label and button Initialize and BeforeShow later bind and fill.
 */
namespace Nimbro.UI;

public partial class MessagePopup
{
    readonly Label messageText = Kit.Body(size: 42).Colored(Palette.Ink);
    readonly PillButton button = Kit.Button("OK");

    protected override void BuildLayout() => Add(Kit.Panel(Kit.Space(8), messageText, button.Wide(440)));
}
