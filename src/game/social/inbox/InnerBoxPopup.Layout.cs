/*
 * Lays out the inbox: a button that fills the screen and closes the popup, and the drawer that
 * holds the dialog. Inside, the gift list and the message for an empty inbox share one container,
 * which the loading mask also covers.
 */
namespace Quillory;

public sealed partial class InnerBoxPopup
{
    readonly QVButton maskButton = new() { AnimationType = QVButton.AnimType.None };
    readonly Node drawer = new("Drawer");
    readonly Node maskContainer = new("Gifts");
    readonly ScrollView scrollRect = Kit.List();
    readonly Column blankContiner = new(Look.Gap);

    /// <summary>
    /// The popup's own entrance is off because BeforeShow slides the drawer in. On the way out, the
    /// drawer slides first and Hide is called when it has arrived.
    /// </summary>
    protected override void BuildLayout()
    {
        (animType, animOutType) = (AnimType.None, AnimType.Fade);
        Add(
            maskButton.Named("Outside").Stretched(),
            drawer.Stretched().Containing(
                Kit.Dialog("INBOX", closeButton = Kit.CloseButton(),
                    maskContainer.FillWidth().FillHeight().Containing(
                        scrollRect.Stretched(),
                        blankContiner.Stretched().Containing(
                            Kit.Emblem(Kit.Icon("open-mailbox-with-raised-flag")),
                            Kit.Heading("All caught up", 56),
                            Kit.Body("Gifts and news will arrive here."),
                            Kit.Space(80))))
                .Tall(1300)));
    }
}
