/*
 * Puts an empty grid into the dialog's scroll list, for ThemePopup's Display to fill with cards.
 */
namespace Quillory;

public sealed partial class ThemePopup
{
    readonly ScrollView scroll = Kit.List();
    readonly Grid themeListContainer = new(3, ThemeListItem.Size, new(Look.Gap));

    protected override void BuildLayout()
    {
        Add(Kit.Dialog("THEMES", closeButton = Kit.CloseButton(), scroll).Tall(1700));
        scroll.Content.Add(themeListContainer.Padded(0, 8));
    }
}
