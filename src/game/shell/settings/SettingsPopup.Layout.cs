/*
 * Lays out the settings dialog: a card with the two switches, then rows of small entry buttons,
 * the restore button and the version line. The controls are created as fields, so they already
 * exist when BuildLayout places them and when Initialize attaches their handlers.
 */
namespace Quillory;

public sealed partial class SettingsPopup
{
    readonly ToggleSlider musicToggle = Kit.Toggle("MusicToggle");
    readonly ToggleSlider soundToggle = Kit.Toggle("SoundToggle");
    readonly PillButton editProfileButton = Entry("PROFILE", "user-circle-fill");
    readonly PillButton rate = Entry("RATE US", "star-fill");
    readonly PillButton connectUs = Entry("CONTACT US", "envelope-simple-fill");
    readonly PillButton privacy = Entry("PRIVACY", "shield-check-fill");
    readonly PillButton restoreButton = Entry("RESTORE PURCHASES", "arrow-counter-clockwise-bold");
    /// <summary>
    /// It has no press animation, so the version line gives no sign that CountVersionTap is
    /// counting taps on it.
    /// </summary>
    readonly QVButton versionButton = new() { AnimationType = QVButton.AnimType.None };
    readonly Label versionInfo = Kit.Caption(size: 30);

    protected override void BuildLayout() => Add(Kit.Dialog("SETTINGS", closeButton = Kit.CloseButton(),
        Kit.Card(
            Switch("Music", "music-notes-fill", musicToggle),
            Kit.Divider(),
            Switch("Sound", "speaker-high-fill", soundToggle)),
        Kit.Row(editProfileButton, rate).FillWidth(),
        Kit.Row(connectUs, privacy).FillWidth(),
        restoreButton,
        versionButton.Sized(400, 48).Containing(versionInfo)));

    /// <summary>
    /// The icon takes its colour from the look it is handed, and the spring keeps the toggle at the
    /// far end of the row.
    /// </summary>
    static Row Switch(string caption, string glyph, ToggleSlider toggle) =>
        Kit.Row(Kit.Glyph(glyph, 64).Themed((icon, look) => icon.Color = look.Accent), Kit.Heading(caption), Kit.Spring(), toggle)
            .Padded(8).FillWidth();

    static PillButton Entry(string caption, string glyph) =>
        Kit.QuietButton(caption, ButtonSize.Small).WithGlyph(glyph).Tall(112).FillWidth();
}
