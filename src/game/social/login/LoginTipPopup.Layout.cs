/*
 * Builds the login invitation as one dialog: the coin emblem, the gift line, a card with two
 * benefits and the CONNECT button. coinText gets no words here, because BeforeShow writes the
 * amount at each showing, and Initialize gives connectButton its action.
 */
namespace Quillory;

public sealed partial class LoginTipPopup
{
    readonly Label coinText = Kit.Heading(size: 60);
    readonly PillButton connectButton = Kit.Button("CONNECT").WithGlyph("sign-in-bold").Named("ConnectButton");

    protected override void BuildLayout() => Add(Kit.Dialog("LOG IN", closeButton = Kit.CloseButton(),
        Kit.Emblem(Kit.Icon(Assets.Sprite("Art/coins-6"))),
        Kit.Column(coinText, Kit.Caption("A gift for your account's first login.")),
        Kit.Card(
            Benefit("globe-showing-americas", "Keep your progress", "Carry on from any of your devices"),
            Kit.Divider(),
            Benefit("handshake", "Play with friends", "See who is ahead on the leaderboard")),
        connectButton.Wide(560)));

    static Row Benefit(string icon, string heading, string caption) =>
        Kit.Row(Kit.Well(Kit.Icon(icon), 112), Kit.Lines(Kit.Heading(heading, 42), Kit.Caption(caption))).FillWidth();
}
