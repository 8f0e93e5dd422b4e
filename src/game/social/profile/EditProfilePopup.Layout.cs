/*
 * Lays out the profile editor as one dialog with the nickname field, a scrolling grid of avatars
 * and the SAVE button. The grid is left empty here; ShowAvatars fills itemContainer with pooled
 * cells at each showing, and Initialize connects the field and the button.
 */
namespace Quillory;

public sealed partial class EditProfilePopup
{
    readonly TextField inputText = Kit.TextField("Your nickname").Named("Nickname");
    readonly ScrollView scrollRect = Kit.List();
    readonly Grid itemContainer = new(5, new(InnerHeadImageItemUI.Side), new(20, 12));
    readonly PillButton confirmButton = Kit.Button("SAVE").Named("SaveButton");

    protected override void BuildLayout()
    {
        inputText.MaxLength = BoardRow.MaxNameLength;
        scrollRect.Content.Add(itemContainer);
        Add(Kit.Dialog("PROFILE", closeButton = Kit.CloseButton(),
            Section("Nickname", inputText),
            Section("Picture", scrollRect).FillHeight(),
            confirmButton.Wide(560)).Tall(1620));
    }

    static Column Section(string caption, Element content) =>
        new Column(12).Packed(Anchor.Left).FillWidth().Containing(new Row().Padded(12, 0).Containing(Kit.Caption(caption)), content);
}
